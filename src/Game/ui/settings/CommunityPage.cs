using Game.Framework;

namespace Game.UI;

/// <summary>Opens one of the build's configured pages, or tells the player in a toast that this build has none.</summary>
public static class CommunityPage
{
    public const string NoPageKey = "noPage";

    public static void Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("noPage"));
            return;
        }

        Utils.OpenUrl(address);
    }
}
