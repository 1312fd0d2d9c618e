namespace Game.Data;

/// <summary>A record with members that must hold readable text for the record to be usable (gold amounts).</summary>
internal interface ICheckedRecord
{
    /// <summary>The name of the first member that cannot be used, or null when the record is whole.</summary>
    string? FindUnreadableMember();
}
