namespace Engine;

/// <summary>
/// Listeners called in the order they were added; one that throws is logged and the rest still run. A listener may be
/// added more than once; removing it takes out the copy added last, so a caller that adds and removes in pairs
/// leaves the earlier ones as they were.
/// </summary>
public class ListenerList
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last added copy of the listener; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    /// <summary>Drops every listener and keeps only <paramref name="listener"/>.</summary>
    public void SetListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Clear();
        _listeners.Add(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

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
