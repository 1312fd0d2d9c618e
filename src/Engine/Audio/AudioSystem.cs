namespace Engine.Audio;

/// <summary>
/// The installed audio back-end and the clip loader behind <c>Resources.Load&lt;AudioClip&gt;</c>. A clip is a WAV or
/// Ogg Vorbis file under the resource root, asked for without its extension ("Audio/normalClick"). Until a host
/// installs a device back-end, sound is silent but keeps time.
/// </summary>
public static class AudioSystem
{
    /// <summary>The resource folder that holds the game's clips.</summary>
    public const string ResourceFolder = "Audio";

    private static readonly string[] Extensions = [".wav", ".ogg"];

    static AudioSystem()
    {
        Backend = new SilentAudioBackend();
        RegisterLoader();
    }

    public static IAudioBackend Backend { get; private set; }

    /// <summary>Replaces the back-end (the old one is disposed). Install before clips are loaded: a clip belongs to the back-end that loaded it.</summary>
    public static void Install(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, Backend))
        {
            return;
        }

        var old = Backend;
        Backend = backend;
        old.Dispose();
        Debug.Log($"Audio: {backend.Name}");
    }

    /// <summary>Every clip in a resource folder, by file name; files that cannot be read are logged and left out.</summary>
    public static List<AudioClip> LoadFolder(string folder = ResourceFolder)
    {
        var clips = new List<AudioClip>();
        if (!Resources.TryResolve(folder, out var directory) || !Directory.Exists(directory))
        {
            Debug.LogWarning(Resources.NotFoundPrefix + folder);
            return clips;
        }

        var names = Directory.EnumerateFiles(directory)
            .Where(static f => Extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
            .Select(Path.GetFileNameWithoutExtension)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var clip = Resources.Load<AudioClip>(folder + "/" + name);
            if (clip is not null)
            {
                clips.Add(clip);
            }
        }

        return clips;
    }

    internal static void Update() => Backend.Update(Time.UnscaledDeltaTime);

    internal static void Reset()
    {
        var old = Backend;
        Backend = new SilentAudioBackend();
        old.Dispose();
        RegisterLoader();
    }

    private static void RegisterLoader() => Resources.RegisterLoader(LoadClip);

    private static AudioClip? LoadClip(string path)
    {
        if (!Resources.TryResolve(path, out var basePath))
        {
            return null;
        }

        foreach (var extension in Extensions)
        {
            var file = basePath + extension;
            if (!File.Exists(file))
            {
                continue;
            }

            var info = AudioFileInfo.Read(file, out var error);
            if (info is null)
            {
                Debug.LogError($"Audio clip '{path}' is unreadable: {error}");
                return null;
            }

            return Backend.LoadClip(path[(path.LastIndexOf('/') + 1)..], info);
        }

        return null;
    }
}
