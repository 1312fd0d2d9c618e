using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>Makes the HUD's templates loadable: the home window and the level-up reward window.</summary>
public static class HudTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.HomeWindow, HomeWindowTemplate.Build);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.UpgradeWindow, UpgradeWindowTemplate.Build);
    }
}
