using Engine;

namespace Game.Services;

/// <summary>
/// The store hook. Every request is answered exactly once with the product id and whether it succeeded: a second or
/// late answer from the store is ignored, and a store that stays silent for <see cref="AnswerTimeoutSeconds"/> is taken
/// as a failure, so whoever waits on the answer is always released.
/// </summary>
public static class IAPUtils
{
    public const float AnswerTimeoutSeconds = 15f;

    private static readonly List<PendingAnswer> Pending = [];

    static IAPUtils() => Reset();

    public static IStore Store { get; private set; } = null!;

    /// <summary>What the last finished request ended with, for the player's message.</summary>
    public static StoreOutcome LastOutcome { get; private set; } = StoreOutcome.Failure;

    public static void Install(IStore store)
    {
        Store = store;
        Pending.Clear();
    }

    /// <summary>Back to the desktop store that the environment chooses (tests and start-up).</summary>
    public static void Reset() => Install(new DesktopStore(DesktopStore.OutcomeFromEnvironment()));

    public static void Init() => Store.Init();

    public static void BuyProduct(string iid, Action<string, bool> onBuyFinish) => Ask(iid, onBuyFinish, Store.BuyProduct);

    public static void Restore(string iid, Action<string, bool> onBuyFinish) => Ask(iid, onBuyFinish, Store.Restore);

    /// <summary>The store's turn in the frame, then the time limit of every request still waiting.</summary>
    public static void Update(float delay)
    {
        Store.Update(delay);
        foreach (var pending in Pending.ToArray())
        {
            pending.Waited += delay;
            if (pending.Waited >= AnswerTimeoutSeconds)
            {
                Debug.LogWarning($"Store: no answer for '{pending.Iid}' after {AnswerTimeoutSeconds:0} s; taken as a failure");
                Finish(pending, StoreOutcome.NoAnswer);
            }
        }
    }

    private static void Ask(string iid, Action<string, bool> onBuyFinish, Action<string, Action<string, StoreOutcome>> ask)
    {
        var pending = new PendingAnswer(iid, onBuyFinish);
        Pending.Add(pending);
        ask(iid, (_, outcome) => Finish(pending, outcome));
    }

    private static void Finish(PendingAnswer pending, StoreOutcome outcome)
    {
        if (!Pending.Remove(pending))
        {
            Debug.LogWarning($"Store: a second or late answer for '{pending.Iid}' ({outcome}) is ignored");
            return;
        }

        LastOutcome = outcome;
        pending.OnBuyFinish(pending.Iid, outcome == StoreOutcome.Success);
    }

    private sealed class PendingAnswer(string iid, Action<string, bool> onBuyFinish)
    {
        public string Iid { get; } = iid;

        public Action<string, bool> OnBuyFinish { get; } = onBuyFinish;

        public float Waited { get; set; }
    }
}
