/*
 * Listens for two events: the show event hands over the Transform to label, the hide event takes
 * the prompt away. Show and Hide come from SiteTargetLabel; this class adds the wiring and its own
 * offset.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>The tap prompt over the ad brick car while it waits for a tap.</summary>
public sealed class ADBrickCarUI : SiteTargetLabel, IHudWidget
{
    protected override Vector2 Offset => new(0f, 180f);

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    /// <summary>
    /// Needs a matching RemoveListening, which must name the same events and methods to undo it.
    /// </summary>
    public void AddListening()
    {
        EventCenter.AddListener<Transform>(EGameEvent.home_BrickCarUIShow, Show);
        EventCenter.AddListener(EGameEvent.home_BrickCarUIHide, Hide);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<Transform>(EGameEvent.home_BrickCarUIShow, Show);
        EventCenter.RemoveListener(EGameEvent.home_BrickCarUIHide, Hide);
    }
}
