using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>A button of the HUD's side columns: a round face at the slot's top with a caption under it.</summary>
public static class SideButtonArt
{
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static Button Add(Transform slot, string top, string bottom, string captionKey)
    {
        var button = HudArt.RoundButton("Button", slot, HudArt.Disc(top, bottom, 7f, "#FFFFFF"), 116f);
        button.Rect().Place(TopCentre, new Vector2(0.5f, 1f), Vector2.Zero);
        var caption = HudArt.Localized("Caption", button.Transform, 30f, 150f, 40f, Color.White, 4f);
        caption.key = captionKey;
        caption.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 6f));
        return button;
    }

    /// <summary>The red dot in a side button's corner.</summary>
    public static GameObject RedPoint(Transform button)
    {
        var red = UIFactory.Image("RedPoint", button, HudArt.Disc("#FF5252", "#D50000", 4f, "#FFFFFF"), Color.White, 40f, 40f);
        red.RaycastTarget = false;
        red.RectTransform.Place(Vector2.One, new Vector2(0.5f), new Vector2(-10f, -10f));
        red.GameObject.SetActive(false);
        return red.GameObject;
    }
}
