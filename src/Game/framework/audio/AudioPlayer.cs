using Engine;
using Engine.Audio;

namespace Game.Framework;

/// <summary>
/// One pooled sound player: a child of the "AudioPlayer" object with one flat audio source. It remembers the volume
/// it should have, so that muting and unmuting keep the sound where it is.
/// </summary>
public sealed class AudioPlayer : Component
{
    private AudioSource? audioSource;
    private bool returnToPool;
    private float volumn;

    /// <summary>Go back to the idle players as soon as the sound has stopped.</summary>
    public bool ReturnToPool
    {
        get => returnToPool;
        internal set => returnToPool = value;
    }

    /// <summary>The volume restored when sound is switched on again.</summary>
    public float RememberedVolume => volumn;

    public AudioSource? Source => audioSource;

    public void Play(bool _loop, bool _autoReturnPool, float _curVolumn, float _volumn, AudioClip _audioClip)
    {
        volumn = _volumn;
        returnToPool = _autoReturnPool;
        audioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioSource.Loop = _loop;
        audioSource.Clip = _audioClip;
        audioSource.Volume = _curVolumn;
        audioSource.SpatialBlend = 0f;
        audioSource.Play();
    }

    /// <summary>Starts the current clip again from its start.</summary>
    public void Play() => audioSource?.Play();

    public void Stop() => audioSource?.Stop();

    public bool Playing() => audioSource is not null && audioSource.IsPlaying;

    /// <summary>Silent, still playing.</summary>
    public void Hide()
    {
        if (audioSource is not null)
        {
            audioSource.Volume = 0f;
        }
    }

    /// <summary>Back to the remembered volume.</summary>
    public void Show()
    {
        if (audioSource is not null)
        {
            audioSource.Volume = volumn;
        }
    }

    /// <summary>Sets the volume heard now, not the remembered one.</summary>
    public void Volumn(float _volumn)
    {
        if (audioSource is not null)
        {
            audioSource.Volume = _volumn;
        }
    }

    public void PlaySpeed(float _speed)
    {
        if (audioSource is not null && _speed >= 0f)
        {
            audioSource.Pitch = _speed;
        }
    }

    /// <summary>Stops the sound; the player goes back to the pool on its next frame.</summary>
    public void Recycle()
    {
        if (audioSource is null)
        {
            return;
        }

        audioSource.Stop();
        returnToPool = true;
    }

    protected override void Update()
    {
        if (!returnToPool || Playing())
        {
            return;
        }

        if (audioSource is not null)
        {
            audioSource.Clip = null;
            audioSource.Pitch = 1f;
        }

        AudioManger.Instance.Recycle(this);
    }
}
