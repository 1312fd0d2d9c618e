using Engine.Audio;
using Raylib_cs;

namespace Backend.Audio;

/// <summary>
/// Sound through raylib's audio device. Short clips are decoded once and each voice plays an alias of the samples;
/// long clips (music) are streamed from their file, one stream per voice, refilled every frame.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Clips longer than this are streamed rather than decoded whole.</summary>
    public const float StreamAboveSeconds = 4f;

    private readonly List<IRaylibVoice> _voices = new();
    private readonly List<Sound> _sounds = new();
    private readonly SilentAudioBackend _strangers = new();
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    public string Name => "raylib audio device";

    /// <summary>Opens the audio device; null (with a log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioBackend();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Debug.LogWarning($"Audio library unavailable: {e.Message}");
        }

        return null;
    }

    public AudioClip? LoadClip(string name, AudioFileInfo info)
    {
        if (info.Length > StreamAboveSeconds)
        {
            var probe = Raylib.LoadMusicStream(info.FilePath);
            var valid = Raylib.IsMusicValid(probe);
            Raylib.UnloadMusicStream(probe);
            if (!valid)
            {
                Engine.Debug.LogError($"Audio clip '{name}' could not be opened as a stream");
                return null;
            }

            return new AudioClip(name, info, new StreamedClip(info.FilePath));
        }

        var sound = Raylib.LoadSound(info.FilePath);
        if (!Raylib.IsSoundValid(sound))
        {
            Engine.Debug.LogError($"Audio clip '{name}' could not be decoded");
            return null;
        }

        _sounds.Add(sound);
        return new AudioClip(name, info, sound);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        IRaylibVoice? voice = clip.BackendData switch
        {
            Sound sound => new SoundVoice(sound, clip.Length, Forget),
            StreamedClip streamed => MusicVoice.Open(streamed.FilePath, Forget),
            _ => null,
        };

        if (voice is null)
        {
            // A clip loaded before this device was opened, or a stream that no longer opens: it keeps time silently.
            return _strangers.CreateVoice(clip);
        }

        _voices.Add(voice);
        return voice;
    }

    public void Update(float realDeltaSeconds)
    {
        foreach (var voice in _voices.ToArray())
        {
            voice.Update(realDeltaSeconds);
        }

        _strangers.Update(realDeltaSeconds);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voice in _voices.ToArray())
        {
            voice.Dispose();
        }

        foreach (var sound in _sounds)
        {
            Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        _strangers.Dispose();
        Raylib.CloseAudioDevice();
    }

    private void Forget(IRaylibVoice voice) => _voices.Remove(voice);

    private sealed record StreamedClip(string FilePath);
}
