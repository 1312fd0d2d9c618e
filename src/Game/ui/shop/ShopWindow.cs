/*
 * Builds the shop's sections and cards from the controller's rows when opened and destroys them
 * when closed. A tap on a card goes from Buy to the controller's ClickButton, whose callback
 * reaches ShowResult and opens the success or failure window. While GoldTime is set, Update keeps
 * the free-diamond card's countdown and button current. The cards come from ShopWindowTemplate,
 * and this class finds their parts by path, so those names must match on both sides.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The shop: four sections (free diamonds, diamond packs, profit items, speed items) built at each opening from the
/// controller's rows and destroyed at each closing, so a reopened shop shows the current rows and records.
/// </summary>
public sealed class ShopWindow : UIWindow
{
    /// <summary>
    /// The record looked up for the cool-down until a free row with a CD of its own takes over.
    /// </summary>
    public const string FreeDiamondId = "001";
    /// <summary>
    /// The order here is the order on screen. Each name both selects the rows of its section and
    /// serves as the title's text key.
    /// </summary>
    public static readonly string[] Sections = [nameof(ShopItemTypes.freeDiamond), nameof(ShopItemTypes.diamondShop), nameof(ShopItemTypes.profitShop), nameof(ShopItemTypes.speedShop)];
    public static readonly Color ActiveButtonText = Color.FromBytes(181, 120, 23, 255);

    public RectTransform? masker;
    public ScrollRect? ScrollRect;
    public RectTransform? ShopList;
    public Template? ChargeList;
    /// <summary>
    /// The sections this window has created and must destroy in OnClose; the cards are their
    /// children and go with them.
    /// </summary>
    public List<GameObject> list = [];
    public string pos = "0,-600,-1600,-2200";
    /// <summary>
    /// Turns on the refresh in Update. A free-diamond row with a cool-down sets it; closing, or
    /// losing the countdown text, clears it.
    /// </summary>
    public bool GoldTime;
    public Text? GoldTextTime;
    public Button? FreeBtn;

    private IAPCtr? iAPCtr;
    private string m_freeId = FreeDiamondId;

    public IAPCtr? Controller => iAPCtr;

    /// <summary>The shop's amount form of diamonds: one comma before the last three digits from 1000 on.</summary>
    public static string DiamondText(int amount) =>
        amount < 1000 ? amount.ToString(CultureInfo.InvariantCulture) : amount.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>A speed item's seconds as minutes, with a fraction where there is one (90 s shows 1.5m).</summary>
    public static string MinutesText(double seconds) => (seconds / 60d).ToString("0.##", CultureInfo.InvariantCulture) + "m";

    protected override void OnOpen(object? arg)
    {
        iAPCtr = arg as IAPCtr;
        if (masker is not null)
        {
            // Lowers the mask's top edge by the top bar's height less one unit, so the list starts
            // beneath the bar.
            masker.OffsetMax = masker.OffsetMax with { Y = 1f - UIConstDefine.TopbarTotalHeigth };
        }

        UMManager.Instance.CallUm("OpenStore");
        BuildSections();
        if (ScrollRect is not null)
        {
            // Scrolls to the top, after BuildSections has set the list's height.
            ScrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    protected override void OnClose(object? arg)
    {
        // The refresh is stopped and its references dropped along with the cards they point into.
        GoldTime = false;
        GoldTextTime = null;
        FreeBtn = null;
        foreach (var section in list)
        {
            EngineObject.Destroy(section);
        }

        list.Clear();
    }

    protected override void Update()
    {
        if (GoldTime)
        {
            RefreshFreeDiamond();
        }
    }

    private void BuildSections()
    {
        // Without a controller there are no rows, so the shop opens empty.
        if (ShopList is null || ChargeList is null || iAPCtr is null)
        {
            return;
        }

        var sections = new List<(GameObject Section, Transform Items, List<ShopItemConfig> Rows)>();
        foreach (var name in Sections)
        {
            var section = ChargeList.Instantiate(ShopList.Transform);
            section.Transform.LocalScale = Vector3.One;
            section.SetActive(true);
            list.Add(section);
            var title = section.Transform.Find("Charge/Text")?.GameObject.GetComponent<TMPLocalize>();
            title?.ShowWithKey(name, null);
            // Cards follow the order of ItemConfigs.Values; a section without rows still gets its
            // title.
            var rows = iAPCtr.ItemConfigs.Values.Where(r => r.ShopItemTypes == name).ToList();
            sections.Add((section, section.Transform.Find("DiamonList")!, rows));
        }

        // Sections follow one another by their own height, so a table with more rows never overlaps the next title.
        var y = 0f;
        foreach (var (section, items, rows) in sections)
        {
            // The y axis points up, so y falls below zero as sections stack downwards.
            RectTransform.Of(section).AnchoredPosition = new Vector2(0f, y);
            for (var i = 0; i < rows.Count; i++)
            {
                AddItem(items, rows[i], i);
            }

            y -= ShopWindowTemplate.SectionHeight(rows.Count);
        }

        // By now -y is the height of the sections together, and 40 is a margin at the end.
        // Sections of 300 and 500 sit at 0 and -300 and give a list 840 high.
        ShopList.SizeDelta = ShopList.SizeDelta with { Y = -y + 40f };
    }

    private void AddItem(Transform items, ShopItemConfig row, int index)
    {
        if (iAPCtr is null)
        {
            return;
        }

        // The card's layout depends on the row's type, which is why each case below uses its own
        // paths.
        var item = ShopWindowTemplate.Card(row.ShopItemTypes, items);
        RectTransform.Of(item).AnchoredPosition = ShopWindowTemplate.CardPosition(index);
        ShopIcons.Draw(item.Transform.Find("icon")!, row.Icon, ShopWindowTemplate.IconSize);
        // Fractions are dropped, so 20.9 shows as 20; gold and speed items use the unrounded
        // ItemNum instead.
        var itemNum = (int)Math.Floor(row.ItemNum);
        switch (row.ShopItemTypes)
        {
            case nameof(ShopItemTypes.freeDiamond):
                SetText(item, "Greenbg/Text", "X" + itemNum.ToString(CultureInfo.InvariantCulture));
                // Only a row with a cool-down is tracked. There is one set of fields, so a later
                // such row would replace an earlier one.
                if (row.CD > 0)
                {
                    m_freeId = row.ID;
                    GoldTextTime = item.Transform.Find("TipTime/Time/Text")?.GameObject.GetComponent<Text>();
                    FreeBtn = item.Transform.Find("Button")?.GameObject.GetComponent<Button>();
                    GoldTime = true;
                }

                // The ad mark needs a price of at least 1 after rounding down, so 0.5 hides it.
                Show(item, "Button/Ad", Math.Floor(row.Price) >= 1);
                // Sets the card's state at once and doesn't wait for the next Update.
                RefreshFreeDiamond();
                break;
            case nameof(ShopItemTypes.diamondShop):
                SetText(item, "Greenbg/Text", DiamondText(itemNum));
                SetText(item, "Button/Text", "＄" + row.Price.ToString(CultureInfo.InvariantCulture));
                // For diamond packs Msg acts as a flag, while for gold items below it is a text
                // key.
                Show(item, "Greenbg/RedNoAd", row.Msg == "trueAD");
                break;
            case nameof(ShopItemTypes.profitShop):
                // Gold shows an amount worked out by the controller; the other profit items show a
                // name.
                if (row.ItemType == nameof(ItemType.gold))
                {
                    SetText(item, "Redbg/Gold/Text", iAPCtr.GetGoldString(row.ItemNum));
                    Show(item, "Redbg/Gold", true);
                    SetKey(item, "icon/Text", row.Msg);
                }
                else
                {
                    SetKey(item, "Redbg/name", row.ItemType switch
                    {
                        nameof(ItemType.SpeedUp) => "spUp",
                        nameof(ItemType.SuperMan) => "superman",
                        _ => "goldBrick",
                    });
                }

                // Rounded down like the price in FailureReason, so the figure shown is the one
                // compared with the player's diamonds.
                SetText(item, "Button/Text", Math.Floor(row.Price).ToString(CultureInfo.InvariantCulture));
                break;
            case nameof(ShopItemTypes.speedShop):
                SetText(item, "Redbg/Text", MinutesText(row.ItemNum));
                SetText(item, "Button/Text", Math.Floor(row.Price).ToString(CultureInfo.InvariantCulture));
                break;
        }

        var button = item.Transform.Find("Button")?.GameObject.GetComponent<Button>();
        // The handler keeps the row itself, so the result window can describe the item without
        // looking it up again.
        button?.OnClick.AddListener(() => Buy(row));
    }

    private void Buy(ShopItemConfig row) => iAPCtr?.ClickButton(row.ID, (id, success) => ShowResult(row, success));

    private void ShowResult(ShopItemConfig row, bool success)
    {
        if (!success)
        {
            // The list's object goes along so that ShopFailedWindow can move it back when the
            // player confirms.
            UIManager.Instance.OpenWindow(UIConstDefine.ShopFailedWindow, new ShopFailure(ScrollRect?.GameObject, FailureReason(row)));
            return;
        }

        var amount = ((int)Math.Floor(row.ItemNum)).ToString(CultureInfo.InvariantCulture);
        // Fills the four slots ShopSucceedWindow reads: text key, amount, item id, currency. An
        // empty amount selects the text view, which is why items that aren't diamonds or gold
        // leave it blank.
        string[] result = row.ShopItemTypes switch
        {
            nameof(ShopItemTypes.freeDiamond) or nameof(ShopItemTypes.diamondShop) => ["Shop.Obtain", amount, row.ID, "Diamond"],
            nameof(ShopItemTypes.profitShop) when row.ItemType == nameof(ItemType.gold) => ["Shop.Obtain", iAPCtr!.GetGoldString(row.ItemNum), row.ID, "Gold"],
            nameof(ShopItemTypes.profitShop) => ["Shop.profitShop", string.Empty, row.ID, string.Empty],
            _ => ["Shop.speedShop", string.Empty, row.ID, string.Empty],
        };
        UIManager.Instance.OpenWindow(UIConstDefine.ShopSucceedWindow, result);
    }

    /// <summary>
    /// Works out the reason after the fact from the current state, as the callback reports only
    /// success or failure. Diamond packs fall to the default case, which translates the last store
    /// outcome.
    /// </summary>
    private string FailureReason(ShopItemConfig row)
    {
        var price = (int)Math.Floor(row.Price);
        switch (row.ShopItemTypes)
        {
            case nameof(ShopItemTypes.freeDiamond):
                // A running cool-down explains the refusal; with none, or with no record, the text
                // for more videos is used.
                return iAPCtr!.ItemDatas.TryGetValue(row.ID, out var record) && record.CD > 0 ? "Shop.coolingDown" : "Shop.moreVideos";
            case nameof(ShopItemTypes.profitShop) or nameof(ShopItemTypes.speedShop):
                // With a price of 20, 19 diamonds give the "not enough" text; 20 or more mean the
                // diamonds weren't the obstacle.
                return iAPCtr!.Buff.Diamond < price ? "Shop.notEnoughDiamonds" : "Shop.onlyOnSite";
            default:
                return ShopFailedWindow.StoreReasonKey(IAPUtils.LastOutcome);
        }
    }

    private void RefreshFreeDiamond()
    {
        // If the text is gone the per-frame refresh switches itself off, and building a tracked
        // free row turns it on again.
        if (GoldTextTime is null || !EngineObject.IsAlive(GoldTextTime.GameObject) || iAPCtr is null)
        {
            GoldTime = false;
            return;
        }

        // The row's own record, so a second free row would never show the first one's cool-down.
        var cd = iAPCtr.ItemDatas.TryGetValue(m_freeId, out var record) ? record.CD : 0;
        GoldTextTime.Value = Utils.SecondToHour(cd);
        // The text was found at TipTime/Time/Text, so two parents up is TipTime, the whole tip; it
        // shows only during the cool-down.
        var tip = GoldTextTime.Transform.Parent?.Parent?.GameObject;
        var cooling = cd > 0;
        tip?.SetActive(cooling);
        if (FreeBtn is null)
        {
            return;
        }

        // Button, face and label change together, so a blocked button also looks blocked.
        FreeBtn.Interactable = !cooling;
        if (FreeBtn.TargetGraphic is Image face)
        {
            face.Grey = cooling;
        }

        if (FreeBtn.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.Color = cooling ? Color.FromBytes(150, 150, 150, 255) : ActiveButtonText;
        }
    }

    private static void SetText(GameObject item, string path, string value)
    {
        // A path the card doesn't have is skipped silently, so a misspelt path shows up only as a
        // missing text.
        if (item.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private static void SetKey(GameObject item, string path, string key)
    {
        var found = item.Transform.Find(path)?.GameObject;
        // Unlike SetText this also activates the object, so a label that starts hidden appears
        // once it has a key.
        found?.SetActive(true);
        found?.GetComponent<TMPLocalize>()?.ShowWithKey(key, null);
    }

    private static void Show(GameObject item, string path, bool on) => item.Transform.Find(path)?.GameObject.SetActive(on);
}
