namespace Engine;

/// <summary>
/// Scenes by name in a build list. A scene's content comes from a builder registered under its name. Loading
/// replaces the current scene; objects marked to survive stay. Requests are served in the order they were made.
/// </summary>
public static class SceneManager
{
    /// <summary>Frames a background load takes, so that a loading screen sees its progress move.</summary>
    public const int BackgroundLoadFrames = 4;

    private static readonly List<string> BuildList = new();
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly Queue<AsyncOperation> Pending = new();
    private static int _pendingFrames;

    static SceneManager()
    {
        Reset();
    }

    public static Scene ActiveScene { get; private set; } = null!;

    /// <summary>The scene that holds objects kept across loads.</summary>
    public static Scene PersistentScene { get; private set; } = null!;

    public static IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    public static int SceneCountInBuildSettings => BuildList.Count;

    public static event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene to the end of the build list (or replaces the builder of one already there).</summary>
    public static void RegisterScene(string name, Action<Scene> builder)
    {
        if (!Builders.ContainsKey(name))
        {
            BuildList.Add(name);
        }

        Builders[name] = builder;
    }

    public static string? GetSceneNameByBuildIndex(int index) => index >= 0 && index < BuildList.Count ? BuildList[index] : null;

    public static int GetBuildIndex(string name) => BuildList.IndexOf(name);

    public static bool HasScene(string name) => Builders.ContainsKey(name);

    /// <summary>Loads at once, replacing the current scene; false (with a log line) when the scene is unknown.</summary>
    public static bool LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build list");
            return false;
        }

        if (Pending.Count > 0)
        {
            // An earlier background request is still running; this one waits its turn.
            Pending.Enqueue(new AsyncOperation(name, GetBuildIndex(name)) { Progress = 0f });
            return true;
        }

        Activate(name);
        return true;
    }

    public static bool LoadScene(int buildIndex)
    {
        var name = GetSceneNameByBuildIndex(buildIndex);
        if (name is null)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list");
            return false;
        }

        return LoadScene(name);
    }

    /// <summary>Starts a background load; null (with a log line) when the scene is unknown.</summary>
    public static AsyncOperation? LoadSceneAsync(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build list");
            return null;
        }

        var op = new AsyncOperation(name, GetBuildIndex(name));
        Pending.Enqueue(op);
        return op;
    }

    public static AsyncOperation? LoadSceneAsync(int buildIndex)
    {
        var name = GetSceneNameByBuildIndex(buildIndex);
        if (name is null)
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list");
            return null;
        }

        return LoadSceneAsync(name);
    }

    internal static void MoveToPersistent(GameObject root)
    {
        if (root.Scene == PersistentScene)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        SetSceneRecursive(root.Transform, PersistentScene);
    }

    /// <summary>Advances the head of the queue; called once per frame by the loop.</summary>
    internal static void Step()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        var op = Pending.Peek();
        _pendingFrames++;
        op.Progress = Math.Min(0.9f, 0.9f * _pendingFrames / BackgroundLoadFrames);
        if (_pendingFrames < BackgroundLoadFrames || !op.AllowSceneActivation)
        {
            return;
        }

        Pending.Dequeue();
        _pendingFrames = 0;
        Activate(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    internal static void Reset()
    {
        BuildList.Clear();
        Builders.Clear();
        Pending.Clear();
        _pendingFrames = 0;
        ActiveScene = new Scene("Untitled", -1);
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        SceneLoaded = null;
    }

    private static void Activate(string name)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
        {
            EngineObject.DestroyImmediate(root);
        }

        old.IsLoaded = false;
        ActiveScene = new Scene(name, GetBuildIndex(name));
        try
        {
            Builders[name](ActiveScene);
        }
        catch (Exception e)
        {
            Debug.LogError($"Building scene '{name}' failed: {e}");
        }

        try
        {
            SceneLoaded?.Invoke(ActiveScene);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var child in t.Children)
        {
            SetSceneRecursive(child, scene);
        }
    }
}
