namespace Engine.Audio;

/// <summary>One playing instance of a clip inside a back-end.</summary>
public interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }

    /// <summary>Plays from the start.</summary>
    void Play();

    void Stop();
}
