using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>Keeps a bottom-anchored panel standing on the banner strip while one is shown, and back down when it goes.</summary>
public sealed class AboveBanner : Component
{
    private RectTransform? _rect;
    private Vector2 _resting;
    private float _applied = float.NaN;

    protected override void Awake()
    {
        _rect = RectTransform.Of(GameObject);
        _resting = _rect.AnchoredPosition;
    }

    protected override void Update()
    {
        var lift = BannerSpace.Height;
        if (_rect is null || lift == _applied)
        {
            return;
        }

        _applied = lift;
        _rect.AnchoredPosition = _resting + new Vector2(0f, lift);
    }
}
