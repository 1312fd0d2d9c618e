using Engine.Audio;
using Raylib_cs;

namespace Backend.Audio;

/// <summary>One playing copy of a decoded clip: an alias shares the samples, so several voices of one clip can overlap.</summary>
internal sealed class SoundVoice : IRaylibVoice
{
    private readonly Sound _alias;
    private readonly float _length;
    private readonly Action<IRaylibVoice> _forget;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _disposed;

    public SoundVoice(Sound sound, float length, Action<IRaylibVoice> forget)
    {
        _alias = Raylib.LoadSoundAlias(sound);
        _length = length;
        _forget = forget;
    }

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            Raylib.SetSoundVolume(_alias, value);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            Raylib.SetSoundPitch(_alias, Math.Max(0.01f, value));
        }
    }

    public bool Loop { get; set; }

    public void Play()
    {
        Raylib.StopSound(_alias);
        Raylib.PlaySound(_alias);
        Time = 0f;
        IsPlaying = true;
    }

    public void Stop()
    {
        Raylib.StopSound(_alias);
        Time = 0f;
        IsPlaying = false;
    }

    public void Update(float realDeltaSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        Time += realDeltaSeconds * _pitch;
        if (Raylib.IsSoundPlaying(_alias))
        {
            return;
        }

        // Decoded sounds have no loop of their own: a looping voice starts again as soon as it has run out.
        if (Loop)
        {
            Raylib.PlaySound(_alias);
            Time = _length > 0f ? Time % _length : 0f;
            return;
        }

        IsPlaying = false;
        Time = 0f;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        IsPlaying = false;
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
        _forget(this);
    }
}
