using Engine;

namespace Game.Services;

/// <summary>
/// The store of the desktop edition. No money is ever taken: it answers each request once, a moment later on the main
/// thread, with the outcome chosen by the environment variable <see cref="OutcomeVariable"/> ("success", "failure",
/// "cancel" or "none"); without it every request fails, because this build sells nothing.
/// </summary>
public sealed class DesktopStore : IStore
{
    public const string OutcomeVariable = "BRICKTOWN_STORE";

    /// <summary>How long the store "thinks" before it answers, so the wait message is seen as with a real store.</summary>
    public const float AnswerDelaySeconds = 0.8f;

    private readonly List<(float Due, string Iid, Action<string, StoreOutcome> Answer)> m_pending = [];
    private float m_clock;

    public DesktopStore(StoreOutcome outcome) => Outcome = outcome;

    public StoreOutcome Outcome { get; set; }

    /// <summary>The outcome named by the environment, failure when it names none or something unknown.</summary>
    public static StoreOutcome OutcomeFromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(OutcomeVariable);
        switch (value?.Trim().ToLowerInvariant())
        {
            case null or "" or "failure" or "fail":
                return StoreOutcome.Failure;
            case "success":
                return StoreOutcome.Success;
            case "cancel":
                return StoreOutcome.Cancel;
            case "none" or "noanswer":
                return StoreOutcome.NoAnswer;
            default:
                Debug.LogWarning($"Store: {OutcomeVariable}='{value}' is not success, failure, cancel or none; the store fails every request");
                return StoreOutcome.Failure;
        }
    }

    public void Init() => Debug.Log($"Store: desktop store, every request answers {Outcome}");

    public void BuyProduct(string iid, Action<string, StoreOutcome> answer) => Ask("purchase", iid, answer);

    public void Restore(string iid, Action<string, StoreOutcome> answer) => Ask("restore", iid, answer);

    public void Update(float delay)
    {
        m_clock += delay;
        for (var i = 0; i < m_pending.Count;)
        {
            var (due, iid, answer) = m_pending[i];
            if (due > m_clock)
            {
                i++;
                continue;
            }

            m_pending.RemoveAt(i);
            answer(iid, Outcome);
        }
    }

    private void Ask(string what, string iid, Action<string, StoreOutcome> answer)
    {
        Debug.Log($"Store: {what} of '{iid}' asked; the desktop store answers {Outcome}");
        if (Outcome == StoreOutcome.NoAnswer)
        {
            return;
        }

        m_pending.Add((m_clock + AnswerDelaySeconds, iid, answer));
    }
}
