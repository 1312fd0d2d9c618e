/*
 * Runs the world map from opening to closing: it turns the map model's records into items,
 * pictures, clouds and hints, and passes taps back to the model. OnOpen stores the model and the
 * player's building before Show, which creates the items and then sets their states. One index
 * ties everything together: list, ItemBuildings and the children of the picture, ghost, marker and
 * cloud layers all use it, and an item's name is that index plus one. Update advances the fill and
 * the gold displays while the model is set. OnClose destroys the items and clears the listeners on
 * the pictures, which outlive an opening.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The world map: every building of the worlds on one hand-made map, with its state (under cloud while locked, the
/// sign while under construction, its picture once finished), the map gold of finished buildings with its countdown,
/// and a popup to build or visit. Each opening builds the items anew from the map model; each closing takes them down.
/// </summary>
public sealed class NewBuildingMapWindow : UIWindow
{
    /// <summary>
    /// Holds for the first refresh of the gold displays after opening; later ones follow about a
    /// second apart, because Update sets the timer back to 2 and not to 0.
    /// </summary>
    public const float RefreshSeconds = 3f;
    public const float TipRise = 200f;
    public const float TipSeconds = 1.4f;
    /// <summary>
    /// How long the burst shows before GoldGet_BtnAct puts the award's parts back and hides the
    /// award.
    /// </summary>
    public const float AwardResetSeconds = 2f;
    public static readonly Vector3 MapLightAngles = new(10f, 30f, 0f);
    public const float MapLightIntensity = 0.7f;

    public RectTransform? itemlist;
    public Template? Item;
    public RectTransform? jianzhu;

    /// <summary>Faint copies of the pictures, shown behind buildings that are still going up.</summary>
    public RectTransform? ghosts;
    public RectTransform? jianzhu_pos;
    public RectTransform? Cloud;
    public RectTransform? CloudBG;
    public RectTransform? FingerEffect1;
    public RectTransform? FingerEffect2;
    public RectTransform? DottedLine;
    public RectTransform? Center;
    public ScrollRect? scroll;
    public Text? GoldText;

    /// <summary>How a further gold tip is made when every tip under <see cref="TipList"/> is showing.</summary>
    public Template? TipTemplate;
    public RectTransform? TipList;
    public Button? worldsButton;
    public WorldPopupWidget? worldPopup;

    /// <summary>
    /// The player's current building, read from the model once per opening. It is a building id,
    /// not an item index.
    /// </summary>
    public int id;
    public Dictionary<int, BuildingData> buildingDatas = [];
    /// <summary>
    /// Lets Update drive the fill of imagebuild; set when the player's building has a picture on
    /// the map.
    /// </summary>
    public bool IStart;
    /// <summary>
    /// The items in index order, without gaps; ItemBuildings holds the building id for the same
    /// index.
    /// </summary>
    public List<GameObject> list = [];
    public float time;
    public Image? imagebuild;
    /// <summary>
    /// Index of the item whose popup is open, or -1 for none.
    /// </summary>
    public int HideBtnIndex = -1;

    /// <summary>
    /// Set from OnOpen to OnClose; null makes Update, the gold press and the world button do
    /// nothing.
    /// </summary>
    private MapCtr? m_mapctr;
    private Light? sun;
    private Quaternion lightrotate;
    private float lightintensity;
    private LightShadows shadowStrength;
    /// <summary>
    /// The pictures belong to the window and stay when the items go, so their listeners have to be
    /// taken off on closing.
    /// </summary>
    private readonly List<Button> pictureButtons = [];

    public MapCtr? Map => m_mapctr;

    /// <summary>The buildings shown, by item index: world after world, as far as the map has spots.</summary>
    public IReadOnlyList<int> ItemBuildings { get; private set; } = [];

    protected override void OnOpen(object? arg)
    {
        // Anything but a map model, null included, throws here before the scene's light or the
        // items are touched.
        m_mapctr = arg as MapCtr ?? throw new ArgumentException("The map window opens with the map model", nameof(arg));
        buildingDatas = m_mapctr.BuildingDatas;
        id = m_mapctr.GetUserAtRealBuildingID();
        time = 0f;
        HideBtnIndex = -1;
        Show();
        RelightScene();
        // The button outlives an opening, so old listeners go first; otherwise one tap could open
        // the chooser more than once.
        worldsButton?.OnClick.RemoveAllListeners();
        worldsButton?.OnClick.AddListener(OpenWorlds);
        worldPopup?.Close();
    }

    protected override void OnClose(object? arg)
    {
        // The sun may have been destroyed while the map was open, so its saved light is given back
        // just when it is still alive.
        if (sun is not null && EngineObject.IsAlive(sun))
        {
            sun.Transform.Rotation = lightrotate;
            sun.Intensity = lightintensity;
            sun.Shadows = shadowStrength;
        }

        sun = null;
        Cloud?.DOKill();
        // Ghosts are found by item index, so they are hidden here, before the list is cleared.
        for (var i = 0; i < list.Count; i++)
        {
            EngineObject.Destroy(list[i]);
            Ghost(i)?.GameObject.SetActive(false);
        }

        list.Clear();
        foreach (var button in pictureButtons)
        {
            button.OnClick.RemoveAllListeners();
        }

        pictureButtons.Clear();
        if (TipList is not null)
        {
            // The first tip came with the window and stays for the next opening. ToArray takes a
            // copy, so destroying tips can't disturb the walk over the children.
            foreach (var tip in TipList.Transform.Children.Skip(1).ToArray())
            {
                EngineObject.Destroy(tip.GameObject);
            }
        }

        worldsButton?.OnClick.RemoveAllListeners();
        worldPopup?.Close();
        AdManager.Instance.HideBanner();
        // From here Update returns at once, and a late gold press is ignored.
        m_mapctr = null;
        IStart = false;
        imagebuild = null;
    }

    /// <summary>Builds the map: the items world by world, their states, the hints and the view on the player's building.</summary>
    public void Show()
    {
        var map = m_mapctr!;
        FunCloud();
        var items = new List<int>();
        var num = 0;
        // Sorted keys put the lower world first whatever the dictionary's order. The number runs
        // on across worlds: after six buildings in the first, the next world starts at index 6.
        foreach (var world in map.MapBuildings.Keys.Order())
        {
            num = CreateItem(world, num, items);
        }

        ItemBuildings = items;
        for (var i = 0; i < list.Count; i++)
        {
            var b = items[i];
            var item = list[i].Transform;
            var record = buildingDatas[b];
            Child<TMPLocalize>(item, "btn/Text")?.ShowWithKey(map.BuildingsConfig[b].Name, null);
            // Pictures keep their state from the last opening, so each starts hidden and the steps
            // below show the ones needed.
            Picture(i)?.GameObject.SetActive(false);
            BindPopupButton(item, "HideBtn/BuildBtn", BuildBtnClick);
            BindPopupButton(item, "HideBtn/VisitBtn", VisitBtnClick);
            // Comes before the state methods, because they switch the award off again on
            // unfinished buildings.
            ISGoldGet(i, b);
            // Open buildings and the player's own have no cloud. With id 3, a locked building 5 is
            // covered even when finished, while a locked building 2 is covered just while
            // unfinished.
            CloudBGSetAct(i, record.Lock && (b > id || (!record.BuildingFinish && b != id)), 0);
            if (b == id)
            {
                imagebuild = Picture(i);
                BeBeingBuilding(i, record);
                IStart = imagebuild is not null;
            }
            else
            {
                OtherBuilding(i, b, record);
            }
        }

        ResetInfo();
        ActiveBuildLock();
        DottedLineClick();
        CenterPos();
    }

    /// <summary>The item whose popup is open shows its build or visit button; a tap on the player's own building closes the map.</summary>
    public void InputBtn(int i, int t)
    {
        if (i < 0 || i >= list.Count)
        {
            return;
        }

        var b = ItemBuildings[i];
        if (b == id)
        {
            Close(null);
            return;
        }

        // Must run before HideBtnIndex changes, since it closes the popup that the old index
        // points to.
        HidePopup();
        var item = list[i].Transform;
        item.Find("HideBtn")?.GameObject.SetActive(true);
        var record = buildingDatas[b];
        // An open, unfinished building offers build, and so does any tap with t = 1. A finished or
        // locked one tapped on its picture offers visit.
        var build = t == 1 || (!record.Lock && !record.BuildingFinish);
        item.Find("HideBtn/BuildBtn")?.GameObject.SetActive(build);
        item.Find("HideBtn/VisitBtn")?.GameObject.SetActive(!build);
        HideBtnIndex = i;
        SpecialVisitBtn(item, i);
        // Called after the buttons are set, because it reads their visibility to decide whether
        // the countdown shows.
        ISGoldGet(i, b);
    }

    /// <summary>A tap on the open map: the open popup closes.</summary>
    public void BuildAndVisit()
    {
        if (HideBtnIndex < 0 || HideBtnIndex >= list.Count)
        {
            return;
        }

        var item = list[HideBtnIndex].Transform;
        // Read before HidePopup switches the button off. Without this step the countdown would
        // stay until the next timed refresh.
        if (item.Find("HideBtn/VisitBtn")?.GameObject.ActiveSelf == true)
        {
            item.Find("Time")?.GameObject.SetActive(false);
        }

        HidePopup();
        HideBtnIndex = -1;
    }

    /// <summary>A visit button on a building without its white plate (a locked one) sits higher, clear of the cloud.</summary>
    public static void SpecialVisitBtn(Transform item, int i)
    {
        if (item.Find("HideBtn/VisitBtn") is not { } visit)
        {
            return;
        }

        // A missing white plate counts as a hidden one. The else value matters too, as it brings a
        // raised button back down.
        var raised = visit.GameObject.ActiveSelf && item.Find("btn/white")?.GameObject.ActiveSelf != true;
        visit.LocalPosition = raised ? new Vector3(0f, 100f, 0f) : Vector3.Zero;
    }

    public void BuildBtnClick(GameObject button) => SwitchFromButton(button);

    public void VisitBtnClick(GameObject button) => SwitchFromButton(button);

    /// <summary>The award of a building whose gold waits, or its countdown while the popup or the finished current building shows it.</summary>
    public void ISGoldGet(int i, int b)
    {
        var item = list[i].Transform;
        var award = item.Find("Award")?.GameObject;
        var timer = item.Find("Time")?.GameObject;
        var record = buildingDatas[b];
        // Waiting gold wins over the countdown, so award and timer are not shown together.
        if (record.GoldCreated)
        {
            award?.SetActive(true);
            timer?.SetActive(false);
            return;
        }

        var visitShowing = item.Find("HideBtn")?.GameObject.ActiveSelf == true && item.Find("HideBtn/VisitBtn")?.GameObject.ActiveSelf == true;
        // Two cases show the countdown: a finished building whose popup offers a visit, and the
        // player's own finished building, which has no popup.
        if ((visitShowing && record.BuildingFinish) || (record.BuildingFinish && b == id))
        {
            GoldTime(i, b);
        }
        else
        {
            timer?.SetActive(false);
        }

        award?.SetActive(false);
    }

    public void GoldTime(int i, int b)
    {
        var item = list[i].Transform;
        if (Child<Text>(item, "Time/Text") is { } countdown)
        {
            countdown.Value = Utils.SecondToMin(m_mapctr!.GetGoldTime(b));
        }

        item.Find("Time")?.GameObject.SetActive(!buildingDatas[b].GoldCreated);
    }

    /// <summary>A press on a building's gold: collected when it waits, with a rising amount and a burst.</summary>
    public void GoldGet_BtnClick(GameObject obj)
    {
        // The item is known from the pressed object's place in the tree; -1 means that no item was
        // recognised, and the press is dropped.
        var index = ItemIndexOf(obj);
        if (index < 0 || m_mapctr is null || !buildingDatas[ItemBuildings[index]].GoldCreated)
        {
            return;
        }

        // The model is asked by item index here, not by building id.
        var amount = m_mapctr.GetBuildingGlod(index);
        GoldPos(index, amount);
        AudioManger.Instance.PlayEffectSound("userUpgradeGold", false);
        // The resting parts of the award make way for the burst; GoldGet_BtnAct reverses these
        // switches later.
        obj.Transform.Find("RotateObj")?.GameObject.SetActive(false);
        obj.Transform.Find("ActiveObj/star")?.GameObject.SetActive(false);
        var burst = obj.Transform.Find("ActiveObj/baojinbi");
        if (burst is not null)
        {
            burst.GameObject.SetActive(true);
            // Ends a scale tween still running from an earlier press, which would otherwise pull
            // against the new one.
            burst.DOKill();
            burst.LocalScale = Vector3.One * 0.3f;
            burst.DOScale(1.4f, 0.5f).SetEase(Ease.OutQuad);
        }

        StartCoroutine(GoldGet_BtnAct(obj));
    }

    /// <summary>The amount rises from the building: a free tip is used, or a new copy of the template when all are showing.</summary>
    public void GoldPos(int i, BigNumber amount)
    {
        if (TipList is null || GoldText is null || TipTemplate is null)
        {
            return;
        }

        // An inactive tip is free, so several amounts can rise at once, and copies are made just
        // when all the others are busy.
        var tip = TipList.Transform.Children.Select(static c => c.GameObject).FirstOrDefault(static g => !g.ActiveSelf);
        if (tip is null)
        {
            tip = TipTemplate.Instantiate(TipList.Transform);
            tip.Transform.LocalScale = Vector3.One;
        }

        var spot = list[i].Transform.LocalPosition;
        var rect = RectTransform.Of(tip);
        rect.DOKill();
        // The tip starts 60 left of and 100 above the item, then rises by TipRise: for an item at
        // y 300 it goes from 400 to 600.
        rect.AnchoredPosition = new Vector2(spot.X - 60f, spot.Y + 100f);
        tip.SetActive(true);
        if (tip.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = "+" + NumUtils.SimpleToNormalValue(amount);
        }

        // Hiding the tip at the end is what makes it free for the next amount.
        rect.DOAnchorPosY(rect.AnchoredPosition.Y + TipRise, TipSeconds).SetEase(Ease.OutQuad).OnComplete(() => tip.SetActive(false));
    }

    protected override void Update()
    {
        if (m_mapctr is null)
        {
            return;
        }

        // Called once per frame while the map is open; the pictures are looked through just when
        // it returns true.
        if (BuildingPictureMaker.RenderNext())
        {
            RefreshPictures();
        }

        // The player's building follows its brick count frame by frame; other open buildings get
        // their fill once, in OtherBuilding.
        if (IStart && imagebuild is not null && buildingDatas.TryGetValue(id, out var current))
        {
            imagebuild.FillAmount = Fill(current);
        }

        time += Time.DeltaTime;
        if (time >= RefreshSeconds)
        {
            for (var i = 0; i < list.Count; i++)
            {
                ISGoldGet(i, ItemBuildings[i]);
            }

            // Starting again from 2 makes the next refresh due after one more second, so the
            // countdowns move by seconds.
            time = RefreshSeconds - 1f;
        }
    }

    /// <summary>Pictures drawn since the map opened take the place of their placeholders.</summary>
    private void RefreshPictures()
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Compares by reference, so pictures that already have their own sprite are left
            // alone.
            if (Picture(i) is { } picture && ReferenceEquals(picture.Sprite, BuildingPictures.Placeholder))
            {
                picture.Sprite = BuildingPictures.Get(ItemBuildings[i]);
                if (Ghost(i) is { } ghost)
                {
                    ghost.Sprite = picture.Sprite;
                }
            }
        }
    }

    /// <summary>How much of a building's picture shows: all once finished, else its laid share between the building's foot and top in the picture.</summary>
    private static float Fill(BuildingData record)
    {
        // A total of zero or less counts as full, which also keeps the division below from a zero
        // divisor.
        if (record.BuildingFinish || record.TotalBrickCount <= 0)
        {
            return 1f;
        }

        // With a range of 0.1 to 0.9 and 50 of 200 bricks laid, the result is 0.1 + 0.8 * 0.25 =
        // 0.3. The clamp holds the share at 1 if more bricks are counted than the total.
        var (bottom, top) = BuildingPictureMaker.FillRange(record.BuildingID);
        return bottom + (top - bottom) * Math.Clamp(record.FinishBrickCount / (float)record.TotalBrickCount, 0f, 1f);
    }

    private static T? Child<T>(Transform item, string path) where T : Component => item.Find(path)?.GameObject.GetComponent<T>();

    /// <summary>
    /// Expects the button two levels below its item, as in HideBtn/BuildBtn or Award/BuildGold. An
    /// item named 3 gives index 2; a missing parent or a name that is not plain digits gives -1.
    /// Renaming items or moving these buttons breaks the lookup.
    /// </summary>
    private static int ItemIndexOf(GameObject obj) =>
        int.TryParse(obj.Transform.Parent?.Parent?.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n - 1 : -1;

    private IEnumerator GoldGet_BtnAct(GameObject obj)
    {
        yield return new WaitForSeconds(AwardResetSeconds);
        // Closing the map destroys the items, so the award may be gone when the wait ends.
        if (!EngineObject.IsAlive(obj))
        {
            yield break;
        }

        obj.Transform.Find("RotateObj")?.GameObject.SetActive(true);
        obj.Transform.Find("ActiveObj/star")?.GameObject.SetActive(true);
        obj.Transform.Find("ActiveObj/baojinbi")?.GameObject.SetActive(false);
        // The parent is the item's Award node, so the whole award goes, with its parts reset for
        // the next gold.
        obj.Transform.Parent?.GameObject.SetActive(false);
    }

    private void SwitchFromButton(GameObject button)
    {
        // Index and model are read before Close, because OnClose destroys the items and sets
        // m_mapctr to null.
        var index = ItemIndexOf(button);
        var map = m_mapctr;
        Close(null);
        if (map is not null && index >= 0)
        {
            map.SwitchUserBuilding(index);
        }
    }

    private void OpenWorlds()
    {
        if (m_mapctr is not null)
        {
            worldPopup?.ShowWidget(m_mapctr, this);
        }
    }

    /// <summary>The scene's sun is turned low and soft while the map is open, and given back on closing.</summary>
    private void RelightScene()
    {
        sun = Light.Sun;
        if (sun is null)
        {
            return;
        }

        // The values must be saved before they are overwritten below; OnClose restores from these
        // fields.
        lightrotate = sun.Transform.Rotation;
        lightintensity = sun.Intensity;
        shadowStrength = sun.Shadows;
        sun.Transform.EulerAngles = MapLightAngles;
        sun.Intensity = MapLightIntensity;
        sun.Shadows = LightShadows.Soft;
    }

    private void FunCloud()
    {
        if (Cloud is null)
        {
            return;
        }

        // The drift takes 60 seconds each way and loops without end, so it is stopped here before
        // a new start and again in OnClose.
        Cloud.DOKill();
        Cloud.AnchoredPosition = Cloud.AnchoredPosition with { X = -700f };
        Cloud.DOAnchorPosX(700f, 60f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The items of one world, named by their number from 1; a building the map has no spot for is logged and left off.</summary>
    private int CreateItem(int world, int num, List<int> items)
    {
        var map = m_mapctr!;
        foreach (var b in map.MapBuildings[world])
        {
            var spot = jianzhu_pos is not null && num < jianzhu_pos.Transform.ChildCount ? jianzhu_pos.Transform.GetChild(num) : null;
            if (spot is null || Picture(num) is null || Item is null || itemlist is null)
            {
                Debug.LogWarning($"NewBuildingMapWindow: building {b} of world {world} has no spot or picture on the map; it is left off");
                // The number does not advance here, so list, ItemBuildings and the layers stay in
                // step without gaps.
                continue;
            }

            var item = Item.Instantiate(itemlist.Transform);
            item.Name = (num + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.Transform.LocalPosition = spot.LocalPosition;
            item.SetActive(true);
            list.Add(item);
            items.Add(b);
            // The tap handler needs its own copy: num goes on counting, and a handler holding it
            // would see a later value.
            var index = num;
            var picture = Picture(num)!;
            picture.Sprite = BuildingPictures.Get(b);
            // Clears a partial fill left from the last opening; Update or OtherBuilding sets a new
            // one where the building is unfinished.
            picture.FillAmount = 1f;
            if (Ghost(num) is { } ghost)
            {
                ghost.Sprite = picture.Sprite;
                // Just open, unfinished buildings need the faint copy, since a finished picture is
                // whole.
                ghost.GameObject.SetActive(!buildingDatas[b].Lock && !buildingDatas[b].BuildingFinish);
            }

            if (picture.GameObject.GetComponent<Button>() is { } tap)
            {
                // The picture's button is reused at each opening, so a handler for an earlier item
                // must not stay on it.
                tap.OnClick.RemoveAllListeners();
                tap.OnClick.AddListener(() => InputBtn(index, 0));
                pictureButtons.Add(tap);
            }

            var gold = item.Transform.Find("Award/BuildGold")?.GameObject;
            gold?.GetComponent<Button>()?.OnClick.AddListener(() => GoldGet_BtnClick(gold));
            num++;
        }

        return num;
    }

    /// <summary>
    /// Gives null for an index outside the layer, as Picture does, so callers can pass an index
    /// without checking it.
    /// </summary>
    private Image? Ghost(int i) =>
        ghosts is not null && i >= 0 && i < ghosts.Transform.ChildCount ? ghosts.Transform.GetChild(i).GameObject.GetComponent<Image>() : null;

    private Image? Picture(int i) =>
        jianzhu is not null && i >= 0 && i < jianzhu.Transform.ChildCount ? jianzhu.Transform.GetChild(i).GameObject.GetComponent<Image>() : null;

    private void CloudBGSetAct(int i, bool show, int _)
    {
        if (CloudBG is not null && i < CloudBG.Transform.ChildCount)
        {
            CloudBG.Transform.GetChild(i).GameObject.SetActive(show);
        }
    }

    private void BindPopupButton(Transform item, string path, Action<GameObject> action)
    {
        if (item.Find(path)?.GameObject is not { } go || go.GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        // The handler gets the button's own object, from which ItemIndexOf works out the item.
        button.OnClick.AddListener(() => action(go));
    }

    private void BeBeingBuilding(int i, BuildingData record)
    {
        var item = list[i].Transform;
        Picture(i)?.GameObject.SetActive(true);
        Set(item, "btn/white", true);
        Set(item, "Triangle", true);
        Set(item, "btn/gray", false);
        Set(item, "box", false);
        // A finished building keeps the award or countdown that ISGoldGet has just set; an
        // unfinished one goes on to lose its award.
        if (record.BuildingFinish)
        {
            Set(item, "Type", false);
            return;
        }

        Set(item, "Type", true);
        Child<TMPLocalize>(item, "Type/Text")?.ShowWithKey("NewBuildingMapWindow.Type", null);
        Set(item, "Award", false);
    }

    /// <summary>
    /// Sets one of three looks: finished, locked, or open and unfinished. The locked look is laid
    /// down first, and the open case then overrides part of it.
    /// </summary>
    private void OtherBuilding(int i, int b, BuildingData record)
    {
        var item = list[i].Transform;
        Set(item, "Triangle", false);
        Set(item, "Type", false);
        if (record.BuildingFinish)
        {
            Picture(i)?.GameObject.SetActive(true);
            Set(item, "btn", true);
            Set(item, "box", false);
            Set(item, "btn/white", true);
            Set(item, "btn/gray", false);
            return;
        }

        Child<TMPLocalize>(item, "btn/Text")?.ShowWithKey("locked", null);
        Set(item, "btn/gray", true);
        Set(item, "btn/white", false);
        Set(item, "Award", false);
        Set(item, "btn", false);
        // While the player's building is unfinished, the one with the next id shows its box even
        // if it is still locked.
        if (b == id + 1 && !buildingDatas[id].BuildingFinish)
        {
            Set(item, "box", true);
        }

        if (record.Lock)
        {
            return;
        }

        if (i + 1 < list.Count)
        {
            // Show works upwards, so the next item's own step comes later and removes this box
            // again if that building is finished or the player's own.
            Set(list[i + 1].Transform, "box", true);
        }

        if (Picture(i) is { } picture)
        {
            picture.FillAmount = Fill(record);
            picture.GameObject.SetActive(true);
        }

        Child<TMPLocalize>(item, "btn/Text")?.ShowWithKey(m_mapctr!.BuildingsConfig[b].Name, null);
        Set(item, "btn", true);
        Set(item, "btn/white", true);
        Set(item, "btn/gray", false);
    }

    private static void Set(Transform item, string path, bool active) => item.Find(path)?.GameObject.SetActive(active);

    /// <summary>
    /// Flags and fingers belong to the window and would otherwise still show from the last opening.
    /// </summary>
    private void ResetInfo()
    {
        DottedLine?.Transform.Find("1")?.GameObject.SetActive(false);
        DottedLine?.Transform.Find("2")?.GameObject.SetActive(false);
        FingerEffect1?.GameObject.SetActive(false);
        FingerEffect2?.GameObject.SetActive(false);
    }

    /// <summary>Every building that may be started now gets its name in white, a tappable box and a pointing finger.</summary>
    private void ActiveBuildLock()
    {
        for (var i = 0; i < list.Count; i++)
        {
            var b = ItemBuildings[i];
            var record = buildingDatas[b];
            if (record.Lock || record.BuildingFinish || b == id)
            {
                continue;
            }

            var item = list[i].Transform;
            Set(item, "btn", true);
            Set(item, "btn/white", true);
            Set(item, "btn/gray", false);
            Child<TMPLocalize>(item, "btn/Text")?.ShowWithKey(m_mapctr!.BuildingsConfig[b].Name, null);
            FingerEffectClick(i);
            // The first startable building takes finger 1, hidden until then by ResetInfo. Later
            // ones move finger 2, which ends at the last of them.
            var finger = FingerEffect1 is { GameObject.ActiveSelf: false } ? FingerEffect1 : FingerEffect2;
            if (finger is not null)
            {
                finger.GameObject.SetActive(true);
                finger.AnchoredPosition = new Vector2(item.LocalPosition.X + 90f, item.LocalPosition.Y + 40f);
            }
        }
    }

    private void FingerEffectClick(int i)
    {
        var box = list[i].Transform.Find("box/boximage")?.GameObject;
        if (box is null)
        {
            return;
        }

        var button = box.GetComponent<Button>() ?? box.AddComponent<Button>();
        button.OnClick.RemoveAllListeners();
        // Passes t = 1, so the popup offers the build button. Each call has its own i, so no copy
        // is needed for the handler.
        button.OnClick.AddListener(() => InputBtn(i, 1));
    }

    /// <summary>The road's flags: the first open, unfinished building gets flag 1, the furthest one flag 2.</summary>
    private void DottedLineClick()
    {
        var first = true;
        for (var i = 0; i < list.Count; i++)
        {
            var record = buildingDatas[ItemBuildings[i]];
            // Unlike ActiveBuildLock, this does not skip the player's own building, so a flag can
            // stand there too.
            if (record.Lock || record.BuildingFinish)
            {
                continue;
            }

            var marker = DottedLine?.Transform.Find(first ? "1" : "2");
            if (marker is not null)
            {
                marker.GameObject.SetActive(true);
                RectTransform.Of(marker.GameObject).AnchoredPosition = new Vector2(list[i].Transform.LocalPosition.X, list[i].Transform.LocalPosition.Y);
            }

            first = false;
            Picture(i)?.GameObject.SetActive(true);
        }
    }

    /// <summary>The map is scrolled so that the player's building sits near the middle of the screen.</summary>
    private void CenterPos()
    {
        if (Center is null || scroll?.Viewport is not { } viewport)
        {
            return;
        }

        // If the player's building was left off the map, the index is -1 and the view starts at
        // the bottom.
        var index = ItemBuildings.ToList().IndexOf(id);
        var spotY = index >= 0 ? list[index].Transform.LocalPosition.Y : 0f;
        var range = Math.Max(0f, Center.SizeDelta.Y - viewport.Rect.Height);
        // With a 1920 high viewport and the 4160 high content, range is 2240. A building at y 1460
        // gives 1460 - 960 = 500, one at 300 is held at 0, and one at 3750 at 2240, so the view
        // stays within the map.
        var offset = Math.Clamp(spotY - viewport.Rect.Height * 0.5f, 0f, range);
        Center.AnchoredPosition = new Vector2(0f, -offset);
        // Ends any scrolling still under way, which would carry the view off the chosen place.
        scroll.StopMovement();
    }

    /// <summary>
    /// Leaves HideBtnIndex as it is; InputBtn and BuildAndVisit set it afterwards. An index of -1
    /// or past the list does nothing.
    /// </summary>
    private void HidePopup()
    {
        if (HideBtnIndex < 0 || HideBtnIndex >= list.Count)
        {
            return;
        }

        var item = list[HideBtnIndex].Transform;
        Set(item, "HideBtn/VisitBtn", false);
        Set(item, "HideBtn/BuildBtn", false);
        Set(item, "HideBtn", false);
    }
}
