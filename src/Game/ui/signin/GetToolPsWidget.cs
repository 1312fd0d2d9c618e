/*
 * Shows a popup with the number of tool pieces when a sign-in reward event arrives and the claimed
 * day gave that kind of reward. Wire and Unwire add and remove the same three listeners, so they
 * must be called in pairs. One button only closes the popup, the other also moves the home on to
 * tool building.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>After a tool-piece sign-in reward: how many pieces came, and the way to the tool-building game.</summary>
public sealed class GetToolPsWidget : PopupWidget, IHudWidget
{
    public Button? closeBtn;
    public Text? text;
    public Button? getRewardButton;
    public UserData? userData;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        EventCenter.AddListener<int>(EGameEvent.home_GetSigninReward, ShowWidget);
        closeBtn?.OnClick.AddListener(Hide);
        getRewardButton?.OnClick.AddListener(GoToToolBuild);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<int>(EGameEvent.home_GetSigninReward, ShowWidget);
        closeBtn?.OnClick.RemoveListener(Hide);
        getRewardButton?.OnClick.RemoveListener(GoToToolBuild);
    }

    public void ShowWidget(int _ratio)
    {
        userData = HomeController.HasInstance ? HomeController.Instance.CurUserData : null;
        // Expects the claim to be counted already: after the first claim SigninDays is 1 and row 0
        // is read. With no user, no such row or another reward type the popup stays hidden.
        if (userData is null || !ConfigModel.m_signinConfigDic.TryGetValue(userData.SigninDays - 1, out var row)
            || row.RewardType != nameof(SigninRewardType.toolPs))
        {
            return;
        }

        if (text is not null)
        {
            // The event's ratio multiplies the row's count: ratio 2 and count 5 give "x10".
            text.Value = "x" + (_ratio * row.RewardCount).ToString(CultureInfo.InvariantCulture);
        }

        Show();
    }

    private void GoToToolBuild()
    {
        Hide();
        HomeController.Instance.OnChangeToToolBuild();
    }
}
