/*
 * Picks the banner's text and look from the id of the building the map model points at, then runs
 * one tween sequence that slides it down, holds it and slides it back. OnOpen chooses the case and
 * leaves the artwork to ResourcesImage, which may switch to the other world's key. The end of the
 * sequence closes the window, and OnClose kills the sequence so that an early close is not
 * followed by a second one.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The banner that slides down after a building is finished: the world's progress ("3/6"), or, at the end of a
/// world, the opening of the next one. It closes itself after a few seconds.
/// </summary>
public sealed class BuildingFinishMsg : UIWindow
{
    public const float ShownY = -240f;
    public const float SlideSeconds = 0.6f;
    public const float StaySeconds = 3f;
    /// <summary>
    /// This and the next constant are compared with the real building id, not with a position in
    /// the world's list.
    /// </summary>
    public const int OpensNextWorldBuilding = 6;
    public const int OpensWorldBuilding = 7;
    public static readonly Vector2 TextPosition = new(-104f, 80f);
    public static readonly Vector2 TextPositionWithMark = new(-46f, 80f);
    public static readonly Color Green = new(51 / 255f, 161 / 255f, 61 / 255f, 1f);
    public static readonly Color Blue = new(22 / 255f, 117 / 255f, 204 / 255f, 1f);

    public RectTransform? pos;
    public Image? TopTips;

    private UserData? m_user;
    private MapCtr? m_mapctr;
    private Sequence? slide;

    /// <summary>The banner's text component (the world's name).</summary>
    public Text? NameText => TopTips?.Transform.Find("text")?.GameObject.GetComponent<Text>();

    protected override void OnOpen(object? arg)
    {
        m_mapctr = arg as MapCtr ?? throw new ArgumentException("The completion banner opens with the map model", nameof(arg));
        m_user = m_mapctr.User;
        var a = m_mapctr.GetUserAtRealBuildingID();
        var world = m_user.AtWorld;
        // A world without an entry gets an empty list, and a world index out of range takes the
        // "land" key below.
        var ids = m_mapctr.MapBuildings.GetValueOrDefault(world) ?? [];
        var mapkey = world >= 0 && world < m_mapctr.WorldsConfig.Count ? m_mapctr.WorldsConfig[world].Name : "land";
        // Zero-based place in the world's list, the last one if the id occurs twice. An id that is
        // not listed gives -1, raised to 0, and so counts as the first building.
        var b = Math.Max(0, ids.LastIndexOf(a));
        var schedule = TopTips?.Transform.Find("schedule")?.GameObject;
        var progress = schedule?.GetComponent<TMPLocalize>();
        switch (a)
        {
            case OpensWorldBuilding:
                progress?.ShowWithKey("TopTip.NewOpen", null);
                ResourcesImage(mapkey, 1, 0);
                break;
            // Shows the other world with the opened mark: from "land" the key becomes "seaLand",
            // with blue text at x -46. The case above also shows the other world, but without the
            // mark, so its text stays at x -104.
            case OpensNextWorldBuilding:
                progress?.ShowWithKey("progress", ["1/2"]);
                ResourcesImage(mapkey, 1, 1);
                break;
            default:
                // An id at index 2 of a list of six reads "3/6".
                progress?.ShowWithKey("progress", [string.Create(CultureInfo.InvariantCulture, $"{b + 1}/{ids.Count}")]);
                ResourcesImage(mapkey, 0, 0);
                break;
        }

        schedule?.SetActive(true);
        if (pos is not null)
        {
            pos.DOKill();
            pos.AnchoredPosition = pos.AnchoredPosition with { Y = 0f };
            // A sequence left from an earlier opening would close this one when it completes.
            slide?.Kill();
            slide = Tweens.Sequence();
            slide.Append(pos.DOAnchorPosY(ShownY, SlideSeconds).SetEase(Ease.OutBack));
            slide.AppendInterval(StaySeconds);
            slide.Append(pos.DOAnchorPosY(0f, SlideSeconds).SetEase(Ease.InQuad));
            // Comes after 0.6 s down, 3 s of rest and 0.6 s up, 4.2 s in all. The sequence is
            // built only when pos is set, so the timed close depends on it too.
            slide.OnComplete(() => Close(null));
        }
    }

    /// <summary>The banner's look: this world's, or with <paramref name="type"/> 1 the other world's; <paramref name="open"/> 1 adds the opened mark.</summary>
    public void ResourcesImage(string mapkey, int type, int open)
    {
        var color = Green;
        var position = TextPosition;
        var key = mapkey;
        if (type == 1)
        {
            key = MapkeyNegation(mapkey);
            color = Blue;
            // The text makes room for the mark only in the other world's look; with type 0 and
            // open 1 the mark is shown further down, but the text keeps TextPosition.
            if (open == 1)
            {
                position = TextPositionWithMark;
            }
        }

        if (TopTips is null)
        {
            return;
        }

        TopTips.GameObject.SetActive(true);
        TopTips.Sprite = ConstructionArt.Get(key + "Bg");
        var tips = TopTips.Transform;
        if (tips.Find("Image")?.GameObject.GetComponent<Image>() is { } logo)
        {
            logo.Sprite = ConstructionArt.Get(key + "Logo");
        }

        tips.Find("Open")?.GameObject.SetActive(open == 1);
        if (tips.Find("text")?.GameObject.GetComponent<TMPLocalize>() is { } name)
        {
            name.ShowWithKey(key, null);
            if (name.text is not null)
            {
                name.text.Color = color;
                name.text.RectTransform.AnchoredPosition = position;
            }
        }
    }

    /// <summary>"land" becomes "seaLand"; any other key becomes "land".</summary>
    public static string MapkeyNegation(string keyname) => keyname == "land" ? "seaLand" : "land";

    protected override void OnClose(object? arg)
    {
        slide?.Kill();
        slide = null;
        pos?.DOKill();
        // The parts are switched off here and on again during the next opening: the banner and its
        // mark by ResourcesImage, the schedule line by OnOpen.
        if (TopTips is not null)
        {
            TopTips.GameObject.SetActive(false);
            TopTips.Transform.Find("Open")?.GameObject.SetActive(false);
            TopTips.Transform.Find("schedule")?.GameObject.SetActive(false);
        }

        m_user = null;
        m_mapctr = null;
    }
}
