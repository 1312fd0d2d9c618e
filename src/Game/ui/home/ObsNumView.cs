/*
 * Shows a box's amount when home_ObsNumShow is broadcast, between the HUD's Wire and Unwire calls.
 * Show fills in the text, picks the free or the video look, and then passes the target to the base
 * label, which does the following.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The floating label over an obstacle box: its gold, and whether it opens free or after a video.</summary>
public sealed class ObsNumView : SiteTargetLabel, IHudWidget
{
    public Text? text;
    public GameObject? freeText;
    public GameObject? adlogo;

    public bool show => Following;

    protected override Vector2 Offset => new(0f, 130f);

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening() => EventCenter.AddListener<Transform, string>(EGameEvent.home_ObsNumShow, Show);

    public void RemoveListening() => EventCenter.RemoveListener<Transform, string>(EGameEvent.home_ObsNumShow, Show);

    public void Show(Transform target, string amount)
    {
        if (text is not null)
        {
            text.Value = amount;
        }

        // For whole numbers this means FreeAd_Obs has reached FreeBoxes: were that 2, a count of 1
        // is free and 2 is paid. Without game data the box shows as free.
        var paid = GameData.HasInstance && GameData.Instance.NewHand.FreeAd_Obs > ObsAdObj.FreeBoxes - 1;
        adlogo?.SetActive(paid);
        freeText?.SetActive(!paid);
        if (text is not null)
        {
            text.RectTransform.AnchoredPosition = new Vector2(paid ? -15f : 0f, 6f);
        }

        Show(target);
    }
}
