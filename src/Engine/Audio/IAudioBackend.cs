namespace Engine.Audio;

/// <summary>Where sound goes: the audio device, or nowhere at all. Install one through <see cref="AudioSystem.Install"/>.</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>Loads a clip file whose header was read already; null (after a log line) when the back-end cannot use it.</summary>
    AudioClip? LoadClip(string name, AudioFileInfo info);

    /// <summary>A player of one clip, stopped at first.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once a frame with the real seconds since the last one (streams refill, played time moves on).</summary>
    void Update(float realDeltaSeconds);
}
