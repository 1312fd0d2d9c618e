/*
 * Holds the root tweens and steps them from Update. Add only queues a tween in Joining; the next
 * Update moves the queue into Running, steps it, and then sweeps out tweens that were killed or
 * given a parent. Callbacks may therefore add or kill tweens during the step without changing the
 * list being walked.
 */
namespace Engine.Tweening;

/// <summary>Steps every root tween once a frame; tweens made during the step join on the next frame.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = new();
    private static readonly List<Tween> Joining = new();

    public static int Count => CountLive(Running) + CountLive(Joining);

    public static void Add(Tween tween) => Joining.Add(tween);

    public static void Update()
    {
        Running.AddRange(Joining);
        Joining.Clear();
        var n = Running.Count;
        for (var i = 0; i < n; i++)
        {
            var tween = Running[i];
            // Checked again here because a callback earlier in this pass may have killed the tween
            // or put it in a sequence.
            if (!IsRoot(tween))
            {
                continue;
            }

            if (tween.IsLinkGone())
            {
                // Killing without completing fires the kill callback but writes no further value
                // to the destroyed object.
                tween.Kill();
                continue;
            }

            try
            {
                tween.Tick(tween.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);
            }
            catch (Exception e)
            {
                // A getter or setter that throws would throw every frame; the tween goes instead.
                Debug.LogError($"Tween on {tween.Target?.ToString() ?? "nothing"} failed and was killed: {e}");
                tween.Kill();
            }
        }

        // A completed tween with AutoKill off is still active, so it stays listed and can be
        // restarted.
        Running.RemoveAll(static t => !IsRoot(t));
    }

    /// <summary>Every live root tween whose target is <paramref name="target"/>.</summary>
    public static List<Tween> WithTarget(object target)
    {
        // A fresh list lets callers kill tweens while looping over it.
        var found = new List<Tween>();
        Collect(Running, target, found);
        Collect(Joining, target, found);
        return found;
    }

    public static List<Tween> All()
    {
        var all = new List<Tween>();
        all.AddRange(Running.Where(IsRoot));
        all.AddRange(Joining.Where(IsRoot));
        return all;
    }

    public static void Reset()
    {
        // Tweens are dropped without Kill, so no kill callbacks fire.
        Running.Clear();
        Joining.Clear();
        Tweens.ResetDefaults();
    }

    private static bool IsRoot(Tween tween) => tween.IsActive && tween.Parent is null;

    private static int CountLive(List<Tween> list) => list.Count(IsRoot);

    private static void Collect(List<Tween> list, object target, List<Tween> found)
    {
        foreach (var tween in list)
        {
            if (IsRoot(tween) && ReferenceEquals(tween.Target, target))
            {
                found.Add(tween);
            }
        }
    }
}
