using Engine;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The HUD's shop button, in builds that sell in the store; the bought-buff countdown sits under it.</summary>
public sealed class ShopButton : Component, IHudWidget
{
    public const int RefreshFrames = 15;

    public Button? button;

    public void Wire()
    {
        button?.OnClick.AddListener(Open);
        Refresh();
    }

    protected override void Update()
    {
        if (Time.FrameCount % RefreshFrames == 0)
        {
            Refresh();
        }
    }

    /// <summary>Shown in store builds once the tutorial's first steps are behind the player; the countdown under it stays.</summary>
    private void Refresh()
    {
        var user = HomeController.HasInstance ? HomeController.Instance.CurUserData : null;
        button?.GameObject.SetActive(Configs.ChannelConfig.IsIAP && user is { NewHandIndex: > SignInCtr.TutorialStepsBefore });
    }

    public void Unwire() => button?.OnClick.RemoveListener(Open);

    private static void Open()
    {
        if (GameData.HasInstance)
        {
            HudWindows.Open(UIConstDefine.ShopWindow, GameData.Instance.IAPCtr);
        }
    }
}
