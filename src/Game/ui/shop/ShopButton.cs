using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The HUD's shop button, in builds that sell in the store; the bought-buff countdown sits under it.</summary>
public sealed class ShopButton : Component, IHudWidget
{
    public Button? button;

    public void Wire()
    {
        GameObject.SetActive(Configs.ChannelConfig.IsIAP);
        button?.OnClick.AddListener(Open);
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
