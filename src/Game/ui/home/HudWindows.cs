using Game.Framework;

namespace Game.UI;

/// <summary>Opens the named windows the HUD's buttons lead to.</summary>
public static class HudWindows
{
    /// <summary>Every window a HUD button or the HUD's finish sequence opens.</summary>
    public static readonly string[] Opened =
    [
        UIConstDefine.SettingWindow, UIConstDefine.FeedbackWindow, UIConstDefine.NewBuildingMapWindow, UIConstDefine.NoAdsWindow,
        UIConstDefine.ShopWindow, UIConstDefine.BuildingFinishMsg, UIConstDefine.UpgradeWindow,
    ];

    public static void Open(string name, object? arg) => UIManager.Instance.OpenWindow(name, arg);
}
