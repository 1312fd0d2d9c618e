using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>Shifts a top or bottom bar clear of tall screens' notches and rounded corners.</summary>
public sealed class MobliePhoneUIBarAdaption : Component
{
    public enum BarType
    {
        none = 0,
        top = 1,
        bottom = 2,
    }

    public RectTransform? bgRect;
    public BarType Bar;
    public float AdaptPixel;

    /// <summary>The shift in canvas units for a bar on a screen of this size.</summary>
    public static float ShiftFor(BarType bar, float templateValue, float screenWidth, float screenHeight)
    {
        var shift = bar switch
        {
            BarType.top => -UIConstDefine.TopBarAdaptPixel,
            BarType.bottom => screenHeight / screenWidth > 16f / 9f ? 45f : templateValue,
            _ => templateValue,
        };
        return bar == BarType.none ? shift : shift * screenHeight / 1920f;
    }

    protected override void Awake()
    {
        AdaptPixel = ShiftFor(Bar, AdaptPixel, Screen.Width, Screen.Height);
        Transform.LocalPosition += new Vector3(0f, AdaptPixel, 0f);
        if (Bar == BarType.top && bgRect is not null)
        {
            bgRect.OffsetMax = new Vector2(0f, -AdaptPixel);
        }
    }
}
