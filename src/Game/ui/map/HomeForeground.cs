using Engine;
using Game.Play;

namespace Game.UI;

/// <summary>
/// Whether the home screen's foreground is taken by something a popup must not cover: the new world's welcome (due
/// or on screen, its closing banner included), the screw puzzle or a tutorial step waiting for its control. Popups that open by themselves wait here until it
/// is free, in the order they asked, so the welcome comes first at a home entry and the puzzle keeps its clicks.
/// </summary>
public static class HomeForeground
{
    private static readonly List<(Component Owner, Action Show)> Waiting = [];
    private static readonly List<PopupWidget> Shown = [];
    private static NewWorldWelcomeWidget? welcome;

    public static bool Taken =>
        (HomeController.HasInstance && HomeController.Instance.PuzzleRunning)
        || (welcome is not null && EngineObject.IsAlive(welcome) && (welcome.Pending || welcome.Showing))
        || TutorialStepWaiting();

    /// <summary>A tutorial step points at its control and waits for it; a popup over it would hide the control the cover leaves free.</summary>
    private static bool TutorialStepWaiting() =>
        WindowManager.HasInstance && WindowManager.Instance.GetWindow(EWindowType.EWT_HomeWindow) is HomeWindow { NewHandHelp.StepWaiting: true };

    /// <summary>
    /// A popup that opened by itself through here is still on screen. A tutorial step that comes after it waits for
    /// it to be closed rather than pointing at a control under it.
    /// </summary>
    public static bool PopupUp
    {
        get
        {
            Shown.RemoveAll(static p => !EngineObject.IsAlive(p) || !p.showing);
            return Shown.Count > 0;
        }
    }

    /// <summary>Shows at once when the foreground is free, otherwise as soon as it is; a second request of the same owner replaces its first.</summary>
    public static void WhenFree(Component owner, Action show)
    {
        Forget(owner);
        if (!Taken)
        {
            ShowNow(owner, show);
            return;
        }

        Waiting.Add((owner, show));
    }

    /// <summary>Drops what an owner still waits to show (its window is going away).</summary>
    public static void Forget(Component owner) => Waiting.RemoveAll(w => ReferenceEquals(w.Owner, owner));

    /// <summary>Shows what waited, once the foreground is free; called every frame while the home screen is up.</summary>
    public static void ShowWaiting()
    {
        while (Waiting.Count > 0 && !Taken)
        {
            var (owner, show) = Waiting[0];
            Waiting.RemoveAt(0);
            if (EngineObject.IsAlive(owner))
            {
                ShowNow(owner, show);
            }
        }
    }

    private static void ShowNow(Component owner, Action show)
    {
        show();
        if (owner is PopupWidget popup && !Shown.Contains(popup))
        {
            Shown.Add(popup);
        }
    }

    /// <summary>Puts the component that shows what waited on <paramref name="layer"/>, a popup layer that stays active while its popups are hidden; once per layer.</summary>
    public static void AddPump(Transform layer)
    {
        if (layer.GameObject.GetComponent<Pump>() is null)
        {
            layer.GameObject.AddComponent<Pump>();
        }
    }

    internal static void WelcomeWired(NewWorldWelcomeWidget widget) => welcome = widget;

    internal static void WelcomeUnwired(NewWorldWelcomeWidget widget)
    {
        if (ReferenceEquals(welcome, widget))
        {
            welcome = null;
        }
    }

    /// <summary>Nothing waits and no welcome is known (a fresh start, tests).</summary>
    public static void Reset()
    {
        Waiting.Clear();
        Shown.Clear();
        welcome = null;
    }

    private sealed class Pump : Component
    {
        protected override void Update() => ShowWaiting();
    }
}
