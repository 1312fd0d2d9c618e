using System.Numerics;
using Engine;
using Engine.UI;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The canteen's side line of the tutorial: its steps are shown through the side-line hint, and each one's saved
/// flag is set when it is first shown and its run flag raised while it waits for the player.
/// </summary>
public static class TemTutorial
{
    private static NewHandData? Saved => GameData.HasInstance ? GameData.Instance.NewHand : null;

    public static bool WelcomeSeen => Saved is not { NhTwWelcome: 0 };

    public static bool ClickScreenSeen => Saved is not { NhTwClickScreen: 0 };

    public static bool FreeAdSeen => Saved is not { NhTwFreeAD: 0 };

    public static bool SendWorkerSeen => Saved is not { NhTwSendWorker: 0 };

    public static void ShowWelcome(Vector3 at)
    {
        Saved?.ShowTwWelcom();
        RuntimeConfig.NhTwWelcome = true;
        Show(NewHandTypes.nhTwWelcome, at, hand: false);
    }

    public static void ShowClickScreen(Vector3 at)
    {
        Saved?.ShowTwClickScreen();
        RuntimeConfig.NhTwClickScreen = true;
        Show(NewHandTypes.nhTwClickScreen, at, hand: true);
    }

    /// <summary>The send step: the steps before it count as seen, so they never come after it.</summary>
    public static void ShowSendWorker(Vector3 at)
    {
        Saved?.ShowTwWelcom();
        Saved?.ShowTwClickScreen();
        RuntimeConfig.NhTwWelcome = false;
        RuntimeConfig.NhTwClickScreen = false;
        Saved?.ShowTwSendWorker();
        RuntimeConfig.NhTwSendWorker = true;
        Show(NewHandTypes.nhTwSendWorker, at, hand: true);
    }

    public static void Click(NewHandTypes step) => EventCenter.Broadcast(EGameEvent.NormalNewHand_Click, step);

    /// <summary>Where a control stands, for a hint pointed at it.</summary>
    public static Vector3 PositionOf(Component control)
    {
        var rect = RectTransform.Of(control.GameObject);
        rect.Sync();
        return rect.Transform.Position;
    }

    private static void Show(NewHandTypes step, Vector3 at, bool hand) =>
        EventCenter.Broadcast(EGameEvent.NormalNewHand_Show, step, at, Vector2.Zero, hand);
}
