using Engine;
using Engine.UI;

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
        gouImage?.SetActive(true);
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
        gouImage?.SetActive(isAd);
    }
}
