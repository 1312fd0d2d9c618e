namespace Game.Framework;

/// <summary>
/// The game's community pages opened from the feedback window. They differ per build flavour; an empty address means the
/// flavour has no such page, and opening it does nothing.
/// </summary>
public sealed class CommunityPages
{
    /// <summary>The game's group page on the social network.</summary>
    public string GroupPage { get; set; } = string.Empty;

    /// <summary>The invitation to the game's chat server.</summary>
    public string ChatServer { get; set; } = string.Empty;

    /// <summary>The game's page in the build's store, where the rating prompt sends the player.</summary>
    public string StorePage { get; set; } = string.Empty;
}
