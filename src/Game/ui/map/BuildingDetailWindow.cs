/*
 * Fills and slides in a banner for the building the map model currently points at. OnOpen takes
 * that model as its argument, subscribes to its building change and sets pictures and names; the
 * change event then runs CloseOnMove. OnClose undoes the subscription and puts the banner back at
 * its starting height.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The banner of a review visit: the world's badge with its name and the building's name slide down from the top.
/// The next move of the player closes it.
/// </summary>
public sealed class BuildingDetailWindow : UIWindow
{
    public const float ShownY = -240f;
    public const float SlideSeconds = 0.6f;

    public RectTransform? pos;
    public Image? TopTips;

    /// <summary>The visited building's picture over the world's logo.</summary>
    public BuildingPictureImage? picture;

    private MapCtr? m_map;

    protected override void OnOpen(object? arg)
    {
        // Anything but a MapCtr, null included, throws here, before a subscription has been made.
        m_map = arg as MapCtr ?? throw new ArgumentException("The building detail window opens with the map model", nameof(arg));
        m_map.OnBuildingChange += CloseOnMove;
        var world = m_map.User.AtWorld;
        // An index outside the world list yields an empty key instead of an exception; with two
        // worlds only 0 and 1 are looked up.
        var worldKey = world >= 0 && world < m_map.WorldsConfig.Count ? m_map.WorldsConfig[world].Name : string.Empty;
        var buildingKey = m_map.GetUserAtBConfigData().Name;
        picture?.Show(m_map.GetUserAtRealBuildingID());
        if (TopTips is not null)
        {
            TopTips.Sprite = ConstructionArt.Get(worldKey + "Bg");
            var tips = TopTips.Transform;
            if (tips.Find("Image")?.GameObject.GetComponent<Image>() is { } logo)
            {
                logo.Sprite = ConstructionArt.Get(worldKey + "Logo");
            }

            if (tips.Find("MainlandName")?.GameObject.GetComponent<TMPLocalize>() is { } land)
            {
                land.ShowWithKey(worldKey, null);
                if (land.text is not null)
                {
                    land.text.Color = ConstructionArt.WorldColor(world);
                }
            }

            tips.Find("MapName")?.GameObject.GetComponent<TMPLocalize>()?.ShowWithKey(buildingKey, null);
        }

        if (pos is not null)
        {
            // A slide still running would overwrite the reset height, so it is stopped before Y
            // returns to 0.
            pos.DOKill();
            pos.AnchoredPosition = pos.AnchoredPosition with { Y = 0f };
            pos.DOAnchorPosY(ShownY, SlideSeconds).SetEase(Ease.OutBack);
        }
    }

    protected override void OnClose(object? arg)
    {
        if (pos is not null)
        {
            pos.DOKill();
            pos.AnchoredPosition = pos.AnchoredPosition with { Y = 0f };
        }

        if (m_map is not null)
        {
            // The map model can outlive this opening; left subscribed, it would go on calling
            // Close and each new opening would add another handler.
            m_map.OnBuildingChange -= CloseOnMove;
        }

        m_map = null;
    }

    /// <summary>
    /// A named method rather than a lambda, so that OnClose can remove the same handler that OnOpen
    /// added.
    /// </summary>
    private void CloseOnMove() => Close(null);
}
