using Game.Services;

namespace Game.UI;

/// <summary>The jump to the game's store page, where the player can rate it.</summary>
public static class AppComment
{
    /// <summary>The host opens the build's store page; a build without one says so in a toast.</summary>
    public static void JumpComment()
    {
        if (string.IsNullOrWhiteSpace(BuildFlavour.Current.Community.StorePage))
        {
            CommunityPage.Open(string.Empty);
            return;
        }

        AndroidUtils.Instance.JumpStore(Configs.ChannelConfig.GetStorePackageName(), Engine.Application.ProductName);
    }
}
