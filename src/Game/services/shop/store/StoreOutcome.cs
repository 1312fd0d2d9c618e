namespace Game.Services;

/// <summary>How the desktop store answers a purchase or restore.</summary>
public enum StoreOutcome
{
    /// <summary>The store is not available: every request fails (the desktop default).</summary>
    Failure,

    /// <summary>The request succeeds without any payment (for trying the shop by hand and in tests).</summary>
    Success,

    /// <summary>The player backs out of the store's dialog.</summary>
    Cancel,

    /// <summary>The store never answers; the shop's own time limit has to end the wait.</summary>
    NoAnswer,
}
