namespace Backend.Audio;

/// <summary>What every voice shares: remembered volume and pitch, and a release that runs once and tells the back-end.</summary>
internal abstract class RaylibVoice : IRaylibVoice
{
    private readonly Action<IRaylibVoice> _forget;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _disposed;

    protected RaylibVoice(Action<IRaylibVoice> forget) => _forget = forget;

    public bool IsPlaying { get; protected set; }

    public abstract float Time { get; }

    public abstract bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            ApplyVolume(value);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            // The native side cannot play at zero or negative speed, so the slowest it is asked for is near-still.
            ApplyPitch(Math.Max(0.01f, value));
        }
    }

    public abstract void Play();

    public abstract void Stop();

    public abstract void Update(float realDeltaSeconds);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        IsPlaying = false;
        Release();
        _forget(this);
    }

    protected abstract void ApplyVolume(float volume);

    protected abstract void ApplyPitch(float pitch);

    /// <summary>Stops playback and frees the native handle.</summary>
    protected abstract void Release();
}
