using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A side column of the HUD that closes up: its slots stand top down in their order, and a slot that shows nothing
/// (its feature is off, not yet due, or absent) leaves no gap.
/// </summary>
public sealed class HudColumn : Component
{
    /// <summary>The column is laid out again this often (frames): features switch their buttons on and off rarely.</summary>
    public const int LayoutEveryFrames = 6;

    public float pitch = HudTopBarTemplate.SlotPitch;

    protected override void LateUpdate()
    {
        if (Time.FrameCount % LayoutEveryFrames != 0)
        {
            return;
        }

        var y = 0f;
        foreach (var slot in Transform.Children)
        {
            if (!slot.GameObject.ActiveSelf || !ShowsSomething(slot))
            {
                continue;
            }

            var rect = RectTransform.Of(slot.GameObject);
            var at = new Vector2(rect.AnchoredPosition.X, y);
            if (rect.AnchoredPosition != at)
            {
                rect.AnchoredPosition = at;
            }

            y -= Math.Max(pitch, rect.Size.Y + 10f);
        }
    }

    private static bool ShowsSomething(Transform slot)
    {
        foreach (var graphic in slot.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (graphic.Enabled && graphic.GameObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
