using Engine.UI;
using Engine;
using Game.Sidegames;

namespace Game.UI;

/// <summary>One of the two logos that fly from the smith's hand into the progress bar.</summary>
public sealed class ToolLogoTween : Component
{
    public RectTransform? rect;
    public Image? image;
}
