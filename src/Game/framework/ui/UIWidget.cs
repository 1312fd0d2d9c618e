namespace Game.Framework;

/// <summary>A panel opened on the "Page" layer by name.</summary>
public class UIWidget : UIPanel
{
}
