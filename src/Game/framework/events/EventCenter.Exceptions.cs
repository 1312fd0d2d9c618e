namespace Game.Framework;

public static partial class EventCenter
{
    /// <summary>A listener was added or removed with the wrong signature, or removed from an event that has none.</summary>
    public sealed class ListenerException(string message) : Exception(message);

    /// <summary>An event was broadcast with arguments that do not match its listeners.</summary>
    public sealed class BroadcastException(string message) : Exception(message);
}
