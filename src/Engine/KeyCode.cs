namespace Engine;

/// <summary>The keyboard keys the game and its development tools listen to.</summary>
public enum KeyCode
{
    A,
    D,
    Alpha0,
    F1,
    F2,
    Escape,
}
