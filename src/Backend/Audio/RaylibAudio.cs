using Engine;
using Engine.Audio;

namespace Backend.Audio;

/// <summary>Puts the window's sound on the audio device when there is one, and on the silent back-end when there is not.</summary>
public static class RaylibAudio
{
    public static void Start()
    {
        var device = RaylibAudioBackend.TryOpen();
        if (device is null)
        {
            Debug.LogWarning("No audio device: sound is silent");
            AudioSystem.Install(new SilentAudioBackend());
            return;
        }

        AudioSystem.Install(device);
    }

    /// <summary>Closes the device; later sounds are silent.</summary>
    public static void Stop() => AudioSystem.Install(new SilentAudioBackend());
}
