namespace Engine.UI;

/// <summary>A widget's event (a click, a change), with the listener rules of <see cref="ListenerList"/>.</summary>
public sealed class UIEvent : ListenerList;
