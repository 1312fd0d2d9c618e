using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The community window ("Home/FeedbackWindow"): the game's group page and its chat server, as the build configures them.</summary>
public sealed class FeedbackWindow : UIWindow
{
    public RectTransform? FeedbackBg;
    public Image? FeedbackMask;
    public Button? FBGroup;
    public Button? Discord;

    protected override void OnOpen(object? arg)
    {
        if (FeedbackBg is not null)
        {
            UIUtils.PopupUpButtomToCenter(FeedbackBg, FeedbackMask, 0f);
        }

        FBGroup?.OnClick.RemoveAllListeners();
        FBGroup?.OnClick.AddListener(() => CommunityPage.Open(Utils.VendomirtalascaFB));
        Discord?.OnClick.RemoveAllListeners();
        Discord?.OnClick.AddListener(() => CommunityPage.Open(Utils.VendomirtalascaDC));
    }
}
