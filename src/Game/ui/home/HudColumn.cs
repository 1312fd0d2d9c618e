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

    /// <summary>Only the first this many slots close up; later ones (the right bar's video offer) keep their place.</summary>
    public int closingSlots = int.MaxValue;

    protected override void LateUpdate()
    {
        if (Time.FrameCount % LayoutEveryFrames != 0)
        {
            return;
        }

        var y = 0f;
        for (var i = 0; i < Transform.ChildCount && i < closingSlots; i++)
        {
            var slot = Transform.Children[i];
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

    /// <summary>Walked in place rather than through a gathered array, since the column asks for every slot every frame.</summary>
    private static bool ShowsSomething(Transform slot)
    {
        var go = slot.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return false;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false })
            {
                return true;
            }
        }

        var children = slot.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (ShowsSomething(children[i]))
            {
                return true;
            }
        }

        return false;
    }
}
