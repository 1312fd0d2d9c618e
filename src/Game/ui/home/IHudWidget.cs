namespace Game.UI;

/// <summary>
/// A widget that the home window wires and unwires together with the rest of the HUD. A feature that hangs its
/// widget in one of the HUD's slots puts this on the slot's node; the window calls it in the HUD's wiring order.
/// </summary>
public interface IHudWidget
{
    /// <summary>The HUD is wired: hook buttons and bus events.</summary>
    void Wire();

    /// <summary>The HUD is unwired: undo whatever <see cref="Wire"/> hooked.</summary>
    void Unwire();
}
