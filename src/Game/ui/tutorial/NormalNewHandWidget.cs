using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The side lines' hint (temporary workers, tool building, the screw puzzle). Its owners save their own flags, so
/// finishing does nothing here; any click announcement hides it, which is how a closing view takes its hint along.
/// </summary>
public sealed class NormalNewHandWidget : NewHandHintWidget
{
    public void AddListener()
    {
        AddHintListeners(EGameEvent.NormalNewHand_Show, EGameEvent.NormalNewHand_Click, EGameEvent.NormalNewHand_Finish);
    }

    public void RemoveListener()
    {
        RemoveHintListeners(EGameEvent.NormalNewHand_Show, EGameEvent.NormalNewHand_Click, EGameEvent.NormalNewHand_Finish);
    }

    protected override void OnFinish(NewHandTypes step) => _ = step;

    /// <summary>No side-line owner listens for a skip; the hint simply goes, and the step's own action still completes it.</summary>
    protected override void OnSkip() => OnClick(curSteps);

    protected override bool TakesSkip(NewHandTypes step) => true;
}
