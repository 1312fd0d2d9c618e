/*
 * Shows the repair offer for one ornament record and starts its puzzle. OnOpen keeps the record,
 * fills the texts and adds the listeners. The start button goes straight to Make for an unlocked
 * ornament; otherwise it asks for a video, and AdShowed unlocks the ornament and calls Make.
 * OnCloseButton stays on onClose until Make removes it, which is how closing to the home screen is
 * told apart from closing into the puzzle.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The repair window ("Luosi/LuosiWindow", opened with the broken ornament's record): the reward of a repair and a
/// start button, which starts the puzzle at once for an unlocked ornament and after a rewarded video otherwise.
/// </summary>
public sealed class LuosiWindow : UIWindow
{
    public Button? makeButton;
    public GameObject? adLogo;
    public GameObject? isFreeText;
    public Text? gold;
    public TMPLocalize? title;
    public RectTransform? popupCenterRect;
    public Engine.UI.Image? bgImage;
    public AdTypes m_adTypes = AdTypes.RepairObj;

    private OrnamentData? m_ornamentData;

    protected override void OnOpen(object? arg)
    {
        if (arg is not OrnamentData data)
        {
            Debug.LogError("LuosiWindow: opened without an ornament");
            Close(null);
            return;
        }

        m_ornamentData = data;
        // Attached only after the argument check, so a failed open does not bring the home page
        // up.
        onClose += OnCloseButton;
        adLogo?.SetActive(!data.Unlock);
        // Cleared first so that one press starts one repair.
        makeButton?.OnClick.RemoveAllListeners();
        makeButton?.OnClick.AddListener(MakeClick);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        var home = HomeController.Instance;
        isFreeText?.SetActive(home.IsBuildingFirst(data));
        if (home.BdOrnamentConfigData?.FirstOrDefault(r => r.Index == data.Index) is { } row)
        {
            title?.ShowWithKey(row.Type, null);
        }

        // The tutorial pointer comes up only while the NhLuosi counter is 0. The RuntimeConfig
        // flag then marks the step as open until CompleteTutorialStep ends it.
        if (GameData.HasInstance && GameData.Instance.NewHand is { NhLuosi: 0 } newHand && makeButton is not null)
        {
            EventCenter.Broadcast(EGameEvent.NormalNewHand_Show, NewHandTypes.nhLuosi, makeButton.Transform.Position, Vector2.Zero, true);
            newHand.ShowLuosi();
            RuntimeConfig.NhLuosi = true;
        }

        if (home.CurUserData is { } user && gold is not null)
        {
            var reward = ConfigModel.GetPlayerLevelUpGold(user);
            // The amount shown is the level-up gold times the puzzle ratio, so the multiplication
            // has to come before formatting.
            reward.Multiple(HomeController.PuzzleRewardRatio);
            gold.Value = NumUtils.SimpleToNormalValue(reward);
        }

        if (popupCenterRect is not null)
        {
            UIUtils.PopupUpButtomToCenter(popupCenterRect, bgImage, 0f);
        }
    }

    protected override void OnClose(object? arg)
    {
        EventCenter.Broadcast(EGameEvent.home_CameraLookPos, false, Vector3.Zero, Vector3.Zero);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        makeButton?.OnClick.RemoveAllListeners();
        m_ornamentData = null;
    }

    /// <summary>The video of this window's own kind unlocked the ornament; the repair starts.</summary>
    public void AdShowed(int adID)
    {
        // Videos of other kinds raise the same event, and without a record there is nothing to
        // unlock.
        if (adID != (int)m_adTypes || m_ornamentData is null)
        {
            return;
        }

        m_ornamentData.UnlockObj();
        Make();
    }

    private void MakeClick()
    {
        if (m_ornamentData is null)
        {
            return;
        }

        if (m_ornamentData.Unlock)
        {
            Make();
        }
        else
        {
            // Nothing starts yet; the repair waits for AdShowed.
            AdManager.Instance.ShowVideoAd((int)m_adTypes, null);
        }
    }

    private void Make()
    {
        // The local copy is needed because OnClose clears the field before EnterMake uses the
        // record.
        if (m_ornamentData is not { } data)
        {
            return;
        }

        CompleteTutorialStep();
        // Must come before Close, or OnCloseButton would bring back the home page while the puzzle
        // is starting.
        onClose -= OnCloseButton;
        Close(null);
        HomeController.Instance.EnterMake(data);
    }

    /// <summary>Closed by its close button: the home screen comes back.</summary>
    private void OnCloseButton(object? arg)
    {
        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, true);
        CompleteTutorialStep();
    }

    private static void CompleteTutorialStep()
    {
        // The flag lets the click event go out once per tutorial step; without an open step the
        // call does nothing.
        if (!RuntimeConfig.NhLuosi)
        {
            return;
        }

        EventCenter.Broadcast(EGameEvent.NormalNewHand_Click, NewHandTypes.nhLuosi);
        RuntimeConfig.NhLuosi = false;
    }
}
