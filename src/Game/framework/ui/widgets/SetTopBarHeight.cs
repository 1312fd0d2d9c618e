using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>Measures the top bar once it is laid out, for windows that must start below it.</summary>
public sealed class SetTopBarHeight : Component
{
    public RectTransform? rect;

    protected override void Start()
    {
        var r = rect ?? GetComponent<RectTransform>();
        if (r is null)
        {
            return;
        }

        Debug.Log($"TopBar offsets bottom {r.OffsetMin.Y} top {r.OffsetMax.Y}");
        UIConstDefine.TopbarTotalHeigth = (int)(r.Rect.Height - r.OffsetMax.Y);
    }
}
