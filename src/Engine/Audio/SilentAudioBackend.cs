namespace Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: each voice plays for its clip's length (scaled by pitch, on real time), loops or
/// stops, so that everything that waits for a sound to end behaves as with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = new();

    public string Name => "silent";

    public int VoiceCount => _voices.Count;

    public AudioClip? LoadClip(string name, AudioFileInfo info) => new(name, info);

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new SilentVoice(clip.Length, _voices.Remove);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realDeltaSeconds)
    {
        foreach (var voice in _voices)
        {
            voice.Advance(realDeltaSeconds);
        }
    }

    public void Dispose() => _voices.Clear();

    private sealed class SilentVoice(float length, Func<SilentVoice, bool> forget) : IAudioVoice
    {
        private float _pitch = 1f;

        public bool IsPlaying { get; private set; }

        public float Time { get; private set; }

        public float Volume { get; set; } = 1f;

        public float Pitch
        {
            get => _pitch;
            set => _pitch = Math.Max(0f, value);
        }

        public bool Loop { get; set; }

        public void Play()
        {
            Time = 0f;
            IsPlaying = true;
        }

        public void Stop()
        {
            Time = 0f;
            IsPlaying = false;
        }

        public void Advance(float seconds)
        {
            if (!IsPlaying)
            {
                return;
            }

            Time += seconds * _pitch;
            if (Time < length)
            {
                return;
            }

            if (Loop && length > 0f)
            {
                Time %= length;
                return;
            }

            Stop();
        }

        public void Dispose()
        {
            IsPlaying = false;
            forget(this);
        }
    }
}
