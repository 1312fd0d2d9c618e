using Engine;

namespace Game.Framework;

/// <summary>
/// The first loading screen's picture at 0 %, for the start to show while it waits before the loading state (the
/// remote switches): the window shows the game from its first frames instead of an empty one, and the loading
/// state's own screen, the same picture, takes over where it left off.
/// </summary>
public static class LoadingBackdrop
{
    private static GameObject? _shown;

    public static bool Showing => _shown is { IsDestroyed: false };

    public static void Show()
    {
        if (Showing || UIRoot.WindowRoot is not { } layer)
        {
            return;
        }

        var view = UIRes.AddChild<UILoadingProgressView>(layer, LoadingWindow.FirstLoadingTemplate + UIChannel.CountryName());
        if (view is null)
        {
            return;
        }

        view.SetFill(0f);
        _shown = view.GameObject;
    }

    public static void Hide()
    {
        if (Showing)
        {
            EngineObject.Destroy(_shown!);
        }

        _shown = null;
    }
}
