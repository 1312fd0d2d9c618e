using Game.Framework;

namespace Game.UI;

/// <summary>The start-up step of the map and review screens: the window manager makes the review window, and the map's windows become loadable.</summary>
public static class MapWiring
{
    public static void Install()
    {
        MapTemplates.Register();
        BuildingPictures.Source = BuildingPictureMaker.TryGet;
        HudSlots.Fill(HudLayout.ReplayWidget, static node => ReviewTemplates.FillReplayWidget(node));
        HudSlots.Fill(HudLayout.NewWorldWelcomeWidget, static node => ReviewTemplates.FillWelcome(node));
        HudSlots.Fill(HudLayout.BuildingSelectWidget, static node => BuildingSelectTemplate.Fill(node));
        WindowManager.WindowMakers[EWindowType.EWT_ReviewWindow] = static () => new ReviewWindow();
    }

    /// <summary>Review without its screen again (tests).</summary>
    public static void Uninstall() => WindowManager.WindowMakers.Remove(EWindowType.EWT_ReviewWindow);
}
