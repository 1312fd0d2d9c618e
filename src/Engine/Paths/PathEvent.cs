namespace Engine;

/// <summary>An event whose listeners can be added, removed one by one, replaced by a single one, or all removed.</summary>
public sealed class PathEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Drops every listener and keeps only <paramref name="listener"/>.</summary>
    public void SetListener(Action listener)
    {
        _listeners.Clear();
        _listeners.Add(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the listeners in the order they were added; one that fails is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
