namespace Engine;

/// <summary>
/// Read-only resources by path under one root folder: files as text assets, templates registered by path, and
/// typed loaders (sprites, meshes, clips) that later layers register. Paths use '/' and never leave the root.
/// </summary>
public static class Resources
{
    public const string NotFoundPrefix = "Load() Res Not Found: ";

    private static readonly string[] TextExtensions = ["", ".txt", ".json", ".bytes", ".xml", ".csv"];
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    private static readonly Dictionary<(Type, string), object> Cache = new();

    static Resources()
    {
        Reset();
    }

    /// <summary>The folder all resource paths are relative to.</summary>
    public static string Root { get; set; } = DefaultRoot();

    public static string DefaultRoot() => System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Checks a resource path and gives the file path under the root; false (with a log line) for paths that leave it.</summary>
    public static bool TryResolve(string path, out string fullPath)
    {
        fullPath = string.Empty;
        if (!IsSafe(path))
        {
            Debug.LogError($"Resource path refused: '{path}'");
            return false;
        }

        var root = System.IO.Path.GetFullPath(Root);
        var candidate = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, path.Replace('/', System.IO.Path.DirectorySeparatorChar)));
        var rootWithSep = root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? root : root + System.IO.Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSep, StringComparison.Ordinal))
        {
            Debug.LogError($"Resource path refused: '{path}'");
            return false;
        }

        fullPath = candidate;
        return true;
    }

    /// <summary>A text asset from a file under the root (the extension may be left out); null and a log line when missing.</summary>
    public static TextAsset? LoadText(string path)
    {
        if (Cache.TryGetValue((typeof(TextAsset), path), out var cached))
        {
            return (TextAsset)cached;
        }

        if (!TryResolve(path, out var full))
        {
            return null;
        }

        foreach (var ext in TextExtensions)
        {
            var file = full + ext;
            if (File.Exists(file))
            {
                try
                {
                    var asset = new TextAsset(path[(path.LastIndexOf('/') + 1)..], File.ReadAllBytes(file));
                    Cache[(typeof(TextAsset), path)] = asset;
                    return asset;
                }
                catch (IOException e)
                {
                    Debug.LogError($"Reading resource '{path}' failed: {e.Message}");
                    return null;
                }
                catch (UnauthorizedAccessException e)
                {
                    Debug.LogError($"Reading resource '{path}' failed: {e.Message}");
                    return null;
                }
            }
        }

        Debug.LogWarning(NotFoundPrefix + path);
        return null;
    }

    /// <summary>True when a file exists for the path (any of the text extensions) or a template is registered.</summary>
    public static bool Exists(string path)
    {
        if (Templates.ContainsKey(path))
        {
            return true;
        }

        if (!IsSafe(path) || !TryResolve(path, out var full))
        {
            return false;
        }

        return TextExtensions.Any(ext => File.Exists(full + ext));
    }

    public static void RegisterTemplate(string path, Func<GameObject> builder)
    {
        if (!IsSafe(path))
        {
            Debug.LogError($"Resource path refused: '{path}'");
            return;
        }

        Templates[path] = new Template(path, builder);
    }

    public static bool HasTemplate(string path) => Templates.ContainsKey(path);

    /// <summary>The template registered under the path; null and a log line when there is none.</summary>
    public static Template? LoadTemplate(string path)
    {
        if (Templates.TryGetValue(path, out var template))
        {
            return template;
        }

        Debug.LogWarning(NotFoundPrefix + path);
        return null;
    }

    /// <summary>Builds a copy of the template at the path; null and a log line when there is none.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null) => LoadTemplate(path)?.Instantiate(parent);

    /// <summary>Registers how resources of type T are read; the loader gets the checked path relative to the root.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Loaders[typeof(T)] = loader;

    /// <summary>A typed resource, loaded once and cached; null and a log line when missing or of a type with no loader.</summary>
    public static T? Load<T>(string path) where T : class => Load<T>(path, warnWhenMissing: true);

    /// <summary>
    /// Like <see cref="Load{T}"/> for a resource that may rightly be absent (the caller has its own fallback): a miss
    /// is silent, while refused paths and files that fail to read are still logged.
    /// </summary>
    public static T? TryLoad<T>(string path) where T : class => Load<T>(path, warnWhenMissing: false);

    private static T? Load<T>(string path, bool warnWhenMissing) where T : class
    {
        if (typeof(T) == typeof(TextAsset))
        {
            return warnWhenMissing || Exists(path) ? LoadText(path) as T : null;
        }

        if (typeof(T) == typeof(Template))
        {
            return warnWhenMissing || HasTemplate(path) ? LoadTemplate(path) as T : null;
        }

        if (Cache.TryGetValue((typeof(T), path), out var cached))
        {
            return (T)cached;
        }

        if (!IsSafe(path))
        {
            Debug.LogError($"Resource path refused: '{path}'");
            return null;
        }

        if (!Loaders.TryGetValue(typeof(T), out var loader))
        {
            WarnMissing(path, warnWhenMissing);
            return null;
        }

        object? value;
        try
        {
            value = loader(path);
        }
        catch (Exception e)
        {
            Debug.LogError($"Loading resource '{path}' failed: {e.Message}");
            value = null;
        }

        if (value is null)
        {
            WarnMissing(path, warnWhenMissing);
            return null;
        }

        Cache[(typeof(T), path)] = value;
        return (T)value;
    }

    private static void WarnMissing(string path, bool warn)
    {
        if (warn)
        {
            Debug.LogWarning(NotFoundPrefix + path);
        }
    }

    /// <summary>Drops cached loads (not templates or loaders).</summary>
    public static void UnloadUnusedAssets() => Cache.Clear();

    internal static void Reset()
    {
        Templates.Clear();
        Loaders.Clear();
        Cache.Clear();
        Root = DefaultRoot();
    }

    private static bool IsSafe(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || path.Contains('\\'))
        {
            return false;
        }

        if (path.StartsWith('/') || System.IO.Path.IsPathRooted(path) || path.Contains(':'))
        {
            return false;
        }

        foreach (var segment in path.Split('/'))
        {
            if (segment == ".." || segment == ".")
            {
                return false;
            }
        }

        return true;
    }
}
