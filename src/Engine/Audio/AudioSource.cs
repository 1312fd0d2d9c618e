namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time on its scene object. Sound is two-dimensional: the spatial blend is kept for the game's
/// sake but does not change what is heard. The sound stops when the object is deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private IAudioBackend? _voiceBackend;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
            {
                return;
            }

            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>From 0 (silent) to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (_voice is not null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    /// <summary>Playback speed; 1 is normal, negative values count as 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Max(0f, value);
            if (_voice is not null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    /// <summary>0 for flat sound, 1 for sound placed in the world.</summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying => _voice is not null && ReferenceEquals(_voiceBackend, AudioSystem.Backend) && _voice.IsPlaying;

    /// <summary>Seconds into the clip.</summary>
    public float Time => IsPlaying ? _voice!.Time : 0f;

    /// <summary>Plays the clip from the start; nothing happens without a clip or while the object is inactive.</summary>
    public void Play()
    {
        if (_clip is null || IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        if (_voice is null || !ReferenceEquals(_voiceBackend, AudioSystem.Backend))
        {
            ReleaseVoice();
            _voiceBackend = AudioSystem.Backend;
            _voice = _voiceBackend.CreateVoice(_clip);
        }

        _voice.Loop = _loop;
        _voice.Volume = _volume;
        _voice.Pitch = _pitch;
        _voice.Play();
    }

    public void Stop() => _voice?.Stop();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => ReleaseVoice();

    private void ReleaseVoice()
    {
        if (_voice is not null && ReferenceEquals(_voiceBackend, AudioSystem.Backend))
        {
            _voice.Dispose();
        }

        _voice = null;
        _voiceBackend = null;
    }
}
