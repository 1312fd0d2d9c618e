using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>The colours the framework's own windows share.</summary>
public static class UIStyle
{
    public static readonly Color Ink = Color.FromHex("#4E342E");
    public static readonly Color Toast = new(0.1f, 0.08f, 0.06f, 0.82f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color PanelTop = Color.FromHex("#FFF8E7");
    public static readonly Color PanelBottom = Color.FromHex("#FFE9C2");
    public static readonly Color PanelBorder = Color.FromHex("#C98B4A");
    public static readonly Color Outline = new(0.25f, 0.13f, 0.05f, 0.85f);

    /// <summary>The framework's dialog panel: a warm gradient with a rounded border.</summary>
    public static Sprite PanelSprite() => BuiltinSprites.Shape(new SpriteShape
    {
        CornerRadius = 48f,
        Top = PanelTop,
        Bottom = PanelBottom,
        BorderWidth = 8f,
        BorderColor = PanelBorder,
    });
}
