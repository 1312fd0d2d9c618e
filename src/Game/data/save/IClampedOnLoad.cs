namespace Game.Data;

/// <summary>
/// A record whose numbers have a range the game relies on (a brick count within its building, levels not below
/// zero). A stored record out of range is brought back into it once, as it is read, and stored that way.
/// </summary>
internal interface IClampedOnLoad
{
    /// <summary>Brings the members back into range; what was changed, for the log, or null when all was in range.</summary>
    string? ClampOnLoad();
}
