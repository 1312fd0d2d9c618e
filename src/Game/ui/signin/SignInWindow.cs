using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The mainland sign-in: a check box chooses between the plain claim and a doubled claim after a video.</summary>
public sealed class SignInWindow : SignInWindowBase
{
    public Button? watchAdButton;
    public GameObject? gouImage;
    public bool isAd = true;

    public override void ShowWidget()
    {
        isAd = true;
        ShowChoice();
        base.ShowWidget();
    }

    protected override void OnOpen(object? arg)
    {
        watchAdButton?.OnClick.RemoveAllListeners();
        watchAdButton?.OnClick.AddListener(ToggleVideo);
        base.OnOpen(arg);
    }

    protected override void OnClose(object? arg)
    {
        watchAdButton?.OnClick.RemoveAllListeners();
        base.OnClose(arg);
    }

    protected override void OnClaimPressed()
    {
        if (isAd)
        {
            WatchVideo();
            return;
        }

        GetReward(1);
        Close(null);
    }

    private void ToggleVideo()
    {
        isAd = !isAd;
        ShowChoice();
    }

    /// <summary>The check mark and the claim button's label follow the choice.</summary>
    private void ShowChoice()
    {
        gouImage?.SetActive(isAd);
        var label = doubleButton?.Transform.Find("Text")?.GameObject.GetComponent<TMPLocalize>();
        if (isAd)
        {
            label?.ShowWithKey("SignIn.claimDouble", null);
        }
        else
        {
            label?.ShowWithKey("SignIn.claim", null);
        }
    }
}
