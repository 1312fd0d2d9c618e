namespace Game.Play;

/// <summary>
/// What the building asks of the home game when a brick lands: lay it by the rules and pay it, and whether the
/// gold-brick buff is on. The home controller fills it in; without one a brick lands unpaid.
/// </summary>
public interface IBrickLandingHandler
{
    /// <summary>
    /// Counts and pays one laid brick of the building's set <paramref name="setIndex"/> (-1 when unknown); gives the
    /// gold as display text and whether it was a gold brick.
    /// </summary>
    string BrickFinish(int setIndex, out bool gold);

    /// <summary>Bricks and heaps wear the gold look while this holds.</summary>
    bool GoldBrickBuffActive();
}
