/*
 * Holds a scene's root objects in order; when another scene replaces it, SceneManager destroys
 * them and marks it unloaded.
 */
namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public List<GameObject> Roots => _roots;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>
    /// Sets the scene on the given object only; SceneManager.MoveToPersistent walks the children
    /// itself.
    /// </summary>
    internal void AddRoot(GameObject go)
    {
        go.Scene = this;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        // The count is read after the removal, so with three roots index 5 becomes 2, the last
        // place.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}
