using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>Makes the HUD's templates loadable: the home window and the windows its own buttons open.</summary>
public static class HudTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.HomeWindow, HomeWindowTemplate.Build);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.UpgradeWindow, UpgradeWindowTemplate.Build);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.SettingWindow, SettingWindowTemplate.Build);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.FeedbackWindow, FeedbackWindowTemplate.Build);
    }
}
