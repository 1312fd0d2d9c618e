namespace Game.Play;

/// <summary>
/// Where the building finds its records, looks and the home game. The game installs the real ones at start-up;
/// tests install small in-memory ones. Nothing here is saved.
/// </summary>
public static class BuildingHooks
{
    public static IBrickRecordSource? Records { get; set; }

    public static IBrickLooks? Looks { get; set; }

    public static IBrickLandingHandler? Landing { get; set; }

    /// <summary>Back to none installed (tests).</summary>
    public static void Reset()
    {
        Records = null;
        Looks = null;
        Landing = null;
    }

    internal static IBrickRecordSource RequireRecords() =>
        Records ?? throw new InvalidOperationException("No brick records are installed (BuildingHooks.Records)");

    internal static bool GoldBuffActive() => Landing?.GoldBrickBuffActive() ?? false;
}
