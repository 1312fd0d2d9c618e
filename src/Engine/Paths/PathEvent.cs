namespace Engine;

/// <summary>A path follower's event (the end reached), with the listener rules of <see cref="ListenerList"/>.</summary>
public sealed class PathEvent : ListenerList;
