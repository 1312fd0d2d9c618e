using Game.Data;
using Game.Framework;

namespace Game.UI;

/// <summary>The jump to the game's store page, where the player can rate it.</summary>
public static class AppComment
{
    /// <summary>Opens the build's store page; a build without one says so.</summary>
    public static void JumpComment() => CommunityPage.Open(BuildFlavour.Current.Community.StorePage);
}
