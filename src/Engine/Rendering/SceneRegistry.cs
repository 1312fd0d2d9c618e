namespace Engine;

/// <summary>
/// The enabled components of one kind, in the order they were enabled, for systems that walk them every frame
/// (drawing, ray casts). Components leave on disable; leftovers of a scene that is no longer loaded (after an engine
/// reset) are dropped on the next walk.
/// </summary>
public sealed class SceneRegistry<T> where T : Component
{
    private readonly List<T> _items = new();

    public void Add(T item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item) => _items.Remove(item);

    /// <summary>The live, enabled members in order; the list is rebuilt only when stale entries are found.</summary>
    public IReadOnlyList<T> Live
    {
        get
        {
            var stale = false;
            foreach (var item in _items)
            {
                if (!IsLive(item))
                {
                    stale = true;
                    break;
                }
            }

            if (stale)
            {
                _items.RemoveAll(static i => !IsLive(i));
            }

            return _items;
        }
    }

    private static bool IsLive(T item)
    {
        if (!item.IsActiveAndEnabled)
        {
            return false;
        }

        var scene = item.GameObject.Scene;
        return scene == SceneManager.ActiveScene || scene == SceneManager.PersistentScene;
    }
}
