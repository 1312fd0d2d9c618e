using Engine;

namespace Game.Framework;

/// <summary>
/// The global pause: while any holder holds it (an ad playing, the new-world welcome showing) the fixed-step
/// simulation stops, the scene stands still (time scale 0) and the sounds are silent. Holders pause and continue
/// independently, so the game only runs again once the last of them has let go; a holder that pauses twice or
/// continues without pausing changes nothing.
/// </summary>
public static class GameStatus
{
    /// <summary>The holder of an ad that is playing.</summary>
    public const string AdHolder = "Ad";

    /// <summary>The holder of the new-world welcome.</summary>
    public const string WorldWelcomeHolder = "WorldWelcome";

    private static readonly HashSet<string> Holders = new(StringComparer.Ordinal);

    public static bool GamePause => Holders.Count > 0;

    public static IReadOnlyCollection<string> PauseHolders => Holders;

    public static void Pause(string holder)
    {
        if (!Holders.Add(holder) || Holders.Count > 1)
        {
            return;
        }

        AudioManger.Instance.PauseSound();
        Time.TimeScale = 0f;
    }

    public static void Continue(string holder)
    {
        if (!Holders.Remove(holder) || Holders.Count > 0)
        {
            return;
        }

        AudioManger.Instance.ContinueSound();
        Time.TimeScale = 1f;
    }

    /// <summary>Lets every holder go without touching the sounds or the clock (a fresh start, tests).</summary>
    public static void Reset() => Holders.Clear();
}
