using Engine.Audio;
using Raylib_cs;

namespace Backend.Audio;

/// <summary>One stream of a long clip, read from its file as it plays.</summary>
internal sealed class MusicVoice : IRaylibVoice
{
    private readonly Action<IRaylibVoice> _forget;
    private Music _music;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _disposed;

    private MusicVoice(Music music, Action<IRaylibVoice> forget)
    {
        _music = music;
        _forget = forget;
        _music.Looping = false;
    }

    public bool IsPlaying { get; private set; }

    public float Time => IsPlaying ? Raylib.GetMusicTimePlayed(_music) : 0f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            Raylib.SetMusicVolume(_music, value);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            Raylib.SetMusicPitch(_music, Math.Max(0.01f, value));
        }
    }

    public bool Loop
    {
        get => _music.Looping;
        set => _music.Looping = value;
    }

    public static MusicVoice? Open(string filePath, Action<IRaylibVoice> forget)
    {
        var music = Raylib.LoadMusicStream(filePath);
        if (Raylib.IsMusicValid(music))
        {
            return new MusicVoice(music, forget);
        }

        Engine.Debug.LogError($"Audio stream '{filePath}' could not be opened");
        return null;
    }

    public void Play()
    {
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        IsPlaying = true;
    }

    public void Stop()
    {
        Raylib.StopMusicStream(_music);
        IsPlaying = false;
    }

    public void Update(float realDeltaSeconds)
    {
        _ = realDeltaSeconds;
        if (!IsPlaying)
        {
            return;
        }

        Raylib.UpdateMusicStream(_music);
        if (!Raylib.IsMusicStreamPlaying(_music))
        {
            IsPlaying = false;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        IsPlaying = false;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _forget(this);
    }
}
