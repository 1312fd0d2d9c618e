/*
 * Builds the building list popup once, with a fixed set of rows, and hands its parts to the
 * components that run it. Fill makes the panel, the masked scroll view and the column, then calls
 * Row for each slot; Row puts its parts into the fields of a DynamicScrollViewBuildingItem. Later
 * BuildingSelectWidget.ShowWidget switches rows on or off and refreshes the shown ones through
 * onUpdateItem, so the sample texts and pictures set here only hold until then.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The building list popup built on the HUD's slot: a titled panel with a scrolling column of building rows.</summary>
public static class BuildingSelectTemplate
{
    /// <summary>
    /// ShowWidget caps its count at the length of the items array, so this is the most entries the
    /// list can show, the extra row after the last world included.
    /// </summary>
    public const int Rows = 8;
    /// <summary>
    /// The step from one row to the next; the row images are 20 shorter, which leaves the gap
    /// between them.
    /// </summary>
    public const float RowHeight = 230f;

    public static BuildingSelectWidget Fill(RectTransform node)
    {
        // Popup returns with the node already inactive, so everything below is added to a hidden
        // tree.
        var (widget, panel) = MapArt.Popup<BuildingSelectWidget>(node, 940f, 1500f, "#FFB74D", "#E65100", "map.title");
        widget.returnButton = WindowChrome.CloseButton(panel.Transform);
        var view = UIFactory.Rect("ScrollView", panel.Transform, 880f, 1300f);
        // InitScorllView later replaces the 1300 height using this Y: on a 1080 by 1920 screen it
        // becomes (-70 + 1920) * 1080 / 1080 = 1850.
        view.AnchoredPosition = new Vector2(0f, -70f);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Hangs from the top edge of the view; 8 rows of 230 make it 1840 high, however many rows
        // are shown.
        var content = UIFactory.Rect("Content", view.Transform, 880f, Rows * RowHeight).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        scroll.Viewport = view;
        scroll.Content = content;
        widget.scrollView = scroll;
        widget.scorllViewRect = view;
        var items = new DynamicScrollViewBuildingItem[Rows];
        for (var i = 0; i < Rows; i++)
        {
            items[i] = Row(content.Transform, i);
        }

        widget.items = items;
        return widget;
    }

    private static DynamicScrollViewBuildingItem Row(Transform content, int index)
    {
        var row = UIFactory.Image("Item" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), content, HudArt.Glossy("#FFFFFF", "#FFF3E0", 36f, 5f, "#D7CCC8", 0.1f), Color.White, 860f, RowHeight - 20f);
        // Rows stack downwards from the top of the column: index 3 sits at -690.
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -index * RowHeight));
        var item = row.GameObject.AddComponent<DynamicScrollViewBuildingItem>();

        var locked = UIFactory.Rect("LockView", row.Transform, 860f, RowHeight - 20f);
        var lockIcon = UIFactory.Image("Lock", locked.Transform, ConstructionArt.Get("lock"), Color.White, 110f, 110f);
        lockIcon.RaycastTarget = false;
        MarkGlyphs.Show(lockIcon, "lock");
        lockIcon.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
        HudArt.Localized("Locked", locked.Transform, 54f, 500f, 80f, Color.FromHex("#8D6E63"), 0f).key = "locked";
        // Lies inside the lock view but is switched separately: onUpdateItem shows it for a
        // position without a building record and hides it for a building that is only locked.
        var more = HudArt.Localized("More", locked.Transform, 46f, 560f, 70f, Color.FromHex("#8D6E63"), 0f);
        more.key = "more";
        more.text!.RectTransform.AnchoredPosition = new Vector2(40f, -60f);
        item.lockView = locked.GameObject;
        item.moreText = more.GameObject;

        var open = UIFactory.Rect("UnlockView", row.Transform, 860f, RowHeight - 20f);
        var logo = UIFactory.Image("BuildingLogo", open.Transform, BuildingPictures.Placeholder, Color.White, 190f, 190f);
        logo.RaycastTarget = false;
        logo.PreserveAspect = true;
        // UpdateProcess shows progress through FillAmount, which needs a Filled image; the bar
        // below is set up the same way.
        logo.Type = ImageType.Filled;
        logo.FillMethod = FillMethod.Vertical;
        logo.RectTransform.AnchoredPosition = new Vector2(-320f, 0f);
        item.buildingLogo = logo;
        var name = HudArt.Localized("Name", open.Transform, 54f, 440f, 80f, UIStyle.Ink, 0f);
        name.text!.RectTransform.AnchoredPosition = new Vector2(-10f, 50f);
        item.bName = name;
        var back = UIFactory.Image("Bar", open.Transform, BuiltinSprites.Bar, Color.FromHex("#D7CCC8"), 420f, 36f);
        back.RaycastTarget = false;
        back.RectTransform.AnchoredPosition = new Vector2(-20f, -30f);
        var fill = UIFactory.Image("Process", back.Transform, BuiltinSprites.BarFill, Color.FromHex("#66BB6A"), 420f, 36f);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        item.process = fill;

        // Takes the same place as FinishView; onUpdateItem shows one or the other by
        // BuildingFinish.
        var working = UIFactory.Rect("WorkingView", open.Transform, 240f, 120f);
        working.AnchoredPosition = new Vector2(300f, 0f);
        item.curMaxWorker = HudArt.Label("Workers", working.Transform, "1/7", 50f, 220f, 80f, Color.FromHex("#FFB74D"), 5f);
        item.workingView = working.GameObject;

        var finished = UIFactory.Rect("FinishView", open.Transform, 240f, 120f);
        finished.AnchoredPosition = new Vector2(300f, 0f);
        var visit = UIFactory.Image("Review", finished.Transform, HudArt.Glossy("#4FC3F7", "#01579B", 999f, 6f, "#FFFFFF", 0.35f), Color.White, 220f, 100f);
        // The click handler is attached by onUpdateItem, and only while the row shows a finished
        // building.
        item.reviewButton = visit.GameObject.AddComponent<Button>();
        item.reviewButton.TargetGraphic = visit;
        visit.GameObject.AddComponent<ButtonSoundPlay>();
        HudArt.Localized("Text", visit.Transform, 46f, 200f, 80f, Color.White, 5f).key = "map.visit";
        item.finishView = finished.GameObject;
        return item;
    }
}
