using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The home HUD's way into the forge. It shows once the tutorial line is through or the first building is done;
/// until the forge is open its lock face explains when it opens. A press sets the forge page and leaves through loading.
/// </summary>
public sealed class ToolBuildButton : Component, IHudWidget
{
    /// <summary>Where the tutorial's hand points, from the button's centre.</summary>
    public static readonly System.Numerics.Vector2 HandOffset = new(75f, -30f);

    public const int ShowAfterTutorialIndex = 4;
    public const int UnlockAfterTutorialIndex = 5;

    public GameObject? view;
    public Button? button;
    public GameObject? noBuilding;
    public GameObject? buildingFinish;
    public GameObject? buildingProcess;
    public Button? lockButton;

    private UserTool? userTool;
    private ToolBuildGame? toolGame;
    private UserData? m_user;
    private NewHandObj? m_unlockTool;

    /// <summary>The button of the home HUD now wired, for the tutorial's pointing hand; null between visits.</summary>
    public static ToolBuildButton? Current { get; private set; }

    /// <summary>Raised when the player presses into the forge.</summary>
    public static event Action? Pressed;

    /// <summary>The tutorial's step that leads to the forge, while it waits for the player.</summary>
    public NewHandObj? UnlockToolStep => m_unlockTool;

    /// <summary>Whether the forge is open to the player.</summary>
    public bool Unlocked => m_user is { } user && (user.NewHandIndex > UnlockAfterTutorialIndex || user.AtBuilding >= ConfigModel.TOOL_UNLOCK_ATBUILDING);

    public void AddListener()
    {
        button?.OnClick.AddListener(EnterForge);
        userTool = GameData.Instance.UserToolData;
        toolGame = GameData.Instance.ToolGame;
        m_user = HomeController.Instance.CurUserData ?? GameData.Instance.MainUserData;
        UpdateUI();
        lockButton?.OnClick.AddListener(static () => UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("toolUnlockAtLevel")));
        Current = this;
        if (m_user.NewHandIndex <= UnlockAfterTutorialIndex)
        {
            m_unlockTool = new NewHandObj(NewHandTypes.nhUnlockTool, m_user.NewHandIndex);
        }

        Refresh();
    }

    public void Wire() => AddListener();

    public void Unwire() => RemoveListener();

    public void RemoveListener()
    {
        m_user = null;
        m_unlockTool = null;
        userTool = null;
        toolGame = null;
        button?.OnClick.RemoveAllListeners();
        lockButton?.OnClick.RemoveAllListeners();
        if (Current == this)
        {
            Current = null;
        }
    }

    public void UpdateUI()
    {
        if (buildingFinish is { ActiveSelf: true })
        {
            buildingFinish.SetActive(false);
        }

        if (buildingProcess is { ActiveSelf: true })
        {
            buildingProcess.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (m_user is null)
        {
            return;
        }

        UpdateNewHand();
        if (Time.FrameCount % 10 == 0)
        {
            Refresh();
        }
    }

    /// <summary>Once the first building is done, the tutorial's last step points at the button.</summary>
    private void UpdateNewHand()
    {
        if (m_unlockTool is not { Waiting: true } step || m_user!.AtBuilding < ConfigModel.TOOL_UNLOCK_ATBUILDING || !step.Check(m_user.NewHandIndex))
        {
            return;
        }

        view?.SetActive(true);
        if (button is not null)
        {
            step.Show(RectTransform.Of(button.GameObject), HandOffset, true);
        }

        Refresh();
    }

    private void Refresh()
    {
        if (m_user is null)
        {
            return;
        }

        var unlocked = Unlocked;
        var shown = m_user.NewHandIndex > ShowAfterTutorialIndex || m_unlockTool is { Active: true };
        if (view is not null && view.ActiveSelf != shown)
        {
            view.SetActive(shown);
        }

        lockButton?.GameObject.SetActive(!unlocked);
        noBuilding?.SetActive(unlocked);
        if (button is not null)
        {
            button.Interactable = unlocked;
        }

        // The face shows what the forge is doing: a tool finished and waiting, or one being forged.
        var tool = toolGame?.BuildingTool;
        buildingFinish?.SetActive(unlocked && tool is { BuildFinish: true });
        buildingProcess?.SetActive(unlocked && tool is { BuildFinish: false } && userTool is { AdOfflineBuildLeftTime: > 0 });
    }

    private void EnterForge()
    {
        if (!Unlocked)
        {
            return;
        }

        HomeController.Instance.OnChangeToToolBuild();
        if (m_unlockTool is { } step)
        {
            step.Click();
            step.Finish();
            UMManager.Instance.CallUm(AnalyticsEventNames.BeginnerGuide);
            m_unlockTool = null;
        }

        Pressed?.Invoke();
        UMManager.Instance.CallUm(AnalyticsEventNames.EnterToolBuildPage);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "7", "04");
    }
}
