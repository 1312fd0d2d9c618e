using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The HUD's sign-in button: a red dot while a day's reward waits; a press opens the sign-in window at once (or says
/// to come back tomorrow). It goes once all seven days are claimed.
/// </summary>
public sealed class SignInButton : Component, IHudWidget
{
    public const int RefreshFrames = 15;

    public Button? button;
    public GameObject? redPoint;

    /// <summary>The sign-in of the current visit, which the press opens.</summary>
    public static SignInCtr? Current { get; set; }

    public void Wire()
    {
        button?.OnClick.AddListener(Press);
        Refresh();
    }

    public void Unwire() => button?.OnClick.RemoveListener(Press);

    protected override void Update()
    {
        if (Time.FrameCount % RefreshFrames == 0)
        {
            Refresh();
        }
    }

    private static UserData? User => HomeController.HasInstance ? HomeController.Instance.CurUserData : null;

    private void Refresh()
    {
        var user = User;
        // Like the sign-in's own opening, the button waits for the tutorial's first steps.
        var left = user is not null && user.SigninDays <= SignInCtr.LastDayIndex && user.NewHandIndex > SignInCtr.TutorialStepsBefore;
        button?.GameObject.SetActive(left);
        redPoint?.SetActive(left && SignInCtr.ClaimDue(user!));
    }

    private void Press()
    {
        var user = User;
        if (user is null || Current is not { Showing: false } ctr || Current.User != user)
        {
            return;
        }

        if (!SignInCtr.ClaimDue(user))
        {
            UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("SignIn.tomorrow"));
            return;
        }

        ctr.Open();
    }
}
