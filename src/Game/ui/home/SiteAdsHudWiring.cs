namespace Game.UI;

/// <summary>The start-up step of the site's ad widgets: each fills its slot of the home HUD.</summary>
public static class SiteAdsHudWiring
{
    public static void Install()
    {
        HudSlots.Fill(HudLayout.SceneInput, SiteAdsHudTemplate.FillInputReceiver);
        HudSlots.Fill(HudLayout.AdBuff, SiteAdsHudTemplate.FillAdBuff);
        HudSlots.Fill(HudLayout.ObsNum, SiteAdsHudTemplate.FillObsNum);
        HudSlots.Fill(HudLayout.AdBrickCarUI, SiteAdsHudTemplate.FillBrickCarUI);
        HudSlots.Fill(HudLayout.ObsAdWidget, SiteAdsHudTemplate.FillAdSure);
        HudSlots.Fill(HudLayout.AdMsg, SiteAdsHudTemplate.FillAdMsg);
        Play.HomeHooks.SiteTapReachable = SiteTapReach.IsReachable;
    }
}
