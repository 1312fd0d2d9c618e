/*
 * Resizes and repositions every child in each LateUpdate, so icons added or removed are taken into
 * account without a separate call.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Sidegames;

/// <summary>Lays its children out in one centred row, shrinking the spacing when many screws must fit.</summary>
public sealed class IconRow : Component
{
    public float IconSize = 84f;
    public float Gap = 24f;

    protected override void LateUpdate()
    {
        var rect = RectTransform.Of(GameObject);
        var count = Transform.ChildCount;
        if (count == 0)
        {
            return;
        }

        var step = MathF.Min(IconSize + Gap, rect.SizeDelta.X / count);
        // With 20 children in a width of 1000, step is 50 and size 46, which keeps 4 units between
        // icons.
        var size = MathF.Min(IconSize, step - 4f);
        // Three children at step 108 sit at -108, 0 and 108.
        var start = -(count - 1) * step * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var child = RectTransform.Of(Transform.GetChild(i).GameObject);
            child.SizeDelta = new Vector2(size, size);
            child.AnchoredPosition = new Vector2(start + i * step, 0f);
        }
    }
}
