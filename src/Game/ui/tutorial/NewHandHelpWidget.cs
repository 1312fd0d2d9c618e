using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The main line's hint in the home HUD. It shows what a step's owner announces, hides it on the step's action, and
/// saves each finished step as the player's tutorial progress.
/// </summary>
public sealed class NewHandHelpWidget : NewHandHintWidget
{
    private UserData? m_user;

    public void AddListener()
    {
        m_user = HomeController.Instance.CurUserData;
        AddHintListeners(EGameEvent.home_NewHandShow, EGameEvent.home_NewHandClick, EGameEvent.home_NewHandFinish);
    }

    public void RemoveListener()
    {
        RemoveHintListeners(EGameEvent.home_NewHandShow, EGameEvent.home_NewHandClick, EGameEvent.home_NewHandFinish);
        m_user = null;
    }

    /// <summary>
    /// The canteen step waits for the temporary-worker button, which a build without the canteen never shows: there the
    /// step counts as passed, so the line goes on to tool building.
    /// </summary>
    public static bool SkipsCanteenStep(int index) =>
        index == (int)NewHandTypes.nhFreeItem && ConfigModel.BMSConfig.TemWorker != 1;

    protected override void Update()
    {
        if (m_user is not null && SkipsCanteenStep(m_user.NewHandIndex))
        {
            m_user.NewHandFinish((int)NewHandTypes.nhUnlockTemworker);
        }
    }

    protected override void OnFinish(NewHandTypes step) => m_user?.NewHandFinish((int)step);

    protected override void OnSkip() => EventCenter.Broadcast(EGameEvent.home_NewHandSkin, curSteps);

    /// <summary>Only the tap, worker and level steps end on a skip; the others wait for their own action.</summary>
    protected override bool TakesSkip(NewHandTypes step) =>
        step is NewHandTypes.nhClickScreen or NewHandTypes.nhUpgradBuff or NewHandTypes.nhUpgradUser;
}
