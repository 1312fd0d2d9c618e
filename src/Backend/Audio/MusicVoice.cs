/*
 * Plays a long clip through a raylib music stream. Open creates the voice, and the back-end then
 * calls Update each frame, which refills the stream's buffers and notices when it has run out;
 * without those calls the sound breaks off. The base class calls Release once, on disposal.
 */
using Raylib_cs;

namespace Backend.Audio;

/// <summary>One stream of a long clip, read from its file as it plays.</summary>
internal sealed class MusicVoice : RaylibVoice
{
    /// <summary>
    /// Not readonly, because Music is a struct and Loop writes its Looping field in place.
    /// </summary>
    private Music _music;

    private MusicVoice(Music music, Action<IRaylibVoice> forget)
        : base(forget)
    {
        _music = music;
        // Raylib loads streams with looping on, so a voice must switch it off to play once.
        _music.Looping = false;
    }

    public override float Time => IsPlaying ? Raylib.GetMusicTimePlayed(_music) : 0f;

    public override bool Loop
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

    public override void Play()
    {
        // Stopping rewinds the stream, so Play on a sounding voice restarts it from the beginning.
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        IsPlaying = true;
    }

    public override void Stop()
    {
        Raylib.StopMusicStream(_music);
        IsPlaying = false;
    }

    public override void Update(float realDeltaSeconds)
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

    protected override void ApplyVolume(float volume) => Raylib.SetMusicVolume(_music, volume);

    protected override void ApplyPitch(float pitch) => Raylib.SetMusicPitch(_music, pitch);

    protected override void Release()
    {
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
    }
}
