using System.Text;
using Engine;

namespace Game.Framework;

/// <summary>
/// The game's event bus: listeners by event, called synchronously by <c>Broadcast</c>. Every listener of an event shares
/// one signature; adding, removing or broadcasting with another raises an error. Main thread only.
/// </summary>
/// <remarks>
/// Each event's listeners are one immutable multicast delegate. A broadcast calls the delegate it read, so listeners
/// that subscribe or unsubscribe while it runs change only later broadcasts.
/// </remarks>
public static partial class EventCenter
{
    /// <summary>The listeners of each event that has any.</summary>
    internal static readonly Dictionary<EGameEvent, Delegate?> mEventTable = new();

    /// <summary>The events that <see cref="Cleanup"/> spares.</summary>
    internal static readonly List<EGameEvent> mPermanentMessages = new();

    public static void AddListener(EGameEvent eventType, Callback handler) => Add(eventType, handler);

    public static void AddListener<T>(EGameEvent eventType, Callback<T> handler) => Add(eventType, handler);

    public static void AddListener<T, U>(EGameEvent eventType, Callback<T, U> handler) => Add(eventType, handler);

    public static void AddListener<T, U, V>(EGameEvent eventType, Callback<T, U, V> handler) => Add(eventType, handler);

    public static void AddListener<T, U, V, X>(EGameEvent eventType, Callback<T, U, V, X> handler) => Add(eventType, handler);

    public static void AddListener<T, U, V, X, Y>(EGameEvent eventType, Callback<T, U, V, X, Y> handler) => Add(eventType, handler);

    public static void RemoveListener(EGameEvent eventType, Callback handler) => Remove(eventType, handler);

    public static void RemoveListener<T>(EGameEvent eventType, Callback<T> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U>(EGameEvent eventType, Callback<T, U> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U, V>(EGameEvent eventType, Callback<T, U, V> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U, V, X>(EGameEvent eventType, Callback<T, U, V, X> handler) => Remove(eventType, handler);

    public static void Broadcast(EGameEvent eventType) => ListenersOf<Callback>(eventType)?.Invoke();

    public static void Broadcast<T>(EGameEvent eventType, T arg1) => ListenersOf<Callback<T>>(eventType)?.Invoke(arg1);

    public static void Broadcast<T, U>(EGameEvent eventType, T arg1, U arg2) =>
        ListenersOf<Callback<T, U>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T, U, V>(EGameEvent eventType, T arg1, U arg2, V arg3) =>
        ListenersOf<Callback<T, U, V>>(eventType)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T, U, V, X>(EGameEvent eventType, T arg1, U arg2, V arg3, X arg4) =>
        ListenersOf<Callback<T, U, V, X>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>Forgets every listener and permanent mark; the game never calls it, tests start clean with it.</summary>
    internal static void ResetForTests()
    {
        mEventTable.Clear();
        mPermanentMessages.Clear();
    }

    public static void MarkAsPermanent(EGameEvent eventType) => mPermanentMessages.Add(eventType);

    /// <summary>Drops every event's listeners except those of the events marked permanent.</summary>
    public static void Cleanup()
    {
        var doomed = mEventTable.Keys.Where(e => !mPermanentMessages.Contains(e)).ToList();
        foreach (var eventType in doomed)
        {
            mEventTable.Remove(eventType);
        }
    }

    public static void PrintEGameEventEventTable()
    {
        foreach (var (eventType, listeners) in mEventTable)
        {
            Debug.Log($"   {eventType}  {(listeners is null ? "null" : DescribeType(listeners.GetType()))}");
        }

        Debug.Log("\n");
    }

    /// <summary>A readable type name that tells callbacks of other argument counts and types apart.</summary>
    internal static string DescribeType(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.FullName ?? type.Name;
        }

        var name = type.GetGenericTypeDefinition().FullName ?? type.Name;
        var tick = name.IndexOf('`');
        var builder = new StringBuilder(tick < 0 ? name : name[..tick]);
        builder.Append('<').AppendJoin(", ", type.GetGenericArguments().Select(DescribeType)).Append('>');
        return builder.ToString();
    }

    private static void Add(EGameEvent eventType, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        mEventTable.TryGetValue(eventType, out var current);
        if (current is not null && current.GetType() != handler.GetType())
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {eventType}. Current listeners have type {DescribeType(current.GetType())} and listener being added has type {DescribeType(handler.GetType())}");
        }

        mEventTable[eventType] = Delegate.Combine(current, handler);
    }

    private static void Remove(EGameEvent eventType, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!mEventTable.TryGetValue(eventType, out var current))
        {
            throw new ListenerException(
                $"Attempting to remove listener for type \"{eventType}\" but Messenger doesn't know about this event type.");
        }

        if (current is null)
        {
            throw new ListenerException(
                $"Attempting to remove listener with for event type \"{eventType}\" but current listener is null.");
        }

        if (current.GetType() != handler.GetType())
        {
            throw new ListenerException(
                $"Attempting to remove listener with inconsistent signature for event type {eventType}. Current listeners have type {DescribeType(current.GetType())} and listener being removed has type {DescribeType(handler.GetType())}");
        }

        // Delegate.Remove takes out the last equal listener (same target, same method), as a repeated add expects.
        var rest = Delegate.Remove(current, handler);
        if (rest is null)
        {
            mEventTable.Remove(eventType);
        }
        else
        {
            mEventTable[eventType] = rest;
        }
    }

    /// <summary>The listeners to call for a broadcast of this form; null when the event has none.</summary>
    private static TCallback? ListenersOf<TCallback>(EGameEvent eventType)
        where TCallback : Delegate
    {
        if (!mEventTable.TryGetValue(eventType, out var current))
        {
            return null;
        }

        return current as TCallback ?? throw new BroadcastException(
            $"Broadcasting message \"{eventType}\" but listeners have a different signature than the broadcaster.");
    }
}
