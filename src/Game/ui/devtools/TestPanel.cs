/*
 * Puts together, entirely in code, a canvas carrying a hidden tap surface, an "Open" button that
 * stays on screen and a closed panel of test commands. TestScene calls AddToHome when a home build
 * starts, and that goes on to Build unless a live panel is already there. Build creates the Test
 * component early, because the rows bind their clicks to its methods, and fills in its fields as
 * the matching objects come into being.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.UI;

/// <summary>Builds the development panel over a home visit: a "TEST" button that opens the <see cref="Test"/> panel.</summary>
public static class TestPanel
{
    /// <summary>
    /// AddToHome finds an existing panel by this name alone, so the object Build makes must carry
    /// it.
    /// </summary>
    public const string ObjectName = "TestPanel";
    public const int SortingOrder = 900;

    private static readonly Color Face = new(0.25f, 0.4f, 0.65f);

    /// <summary>Each home visit: the panel in the visit's scene (a scene load takes it away again).</summary>
    public static void AddToHome()
    {
        // A panel that is destroyed or about to be does not count, so a visit that starts while
        // the old one is going still gets its own.
        if (GameObject.Find(ObjectName) is { IsDestroyed: false, IsDestroyPending: false })
        {
            return;
        }

        Build();
    }

    /// <summary>
    /// Makes a new canvas on every call, without looking for an earlier one; that check belongs to
    /// AddToHome.
    /// </summary>
    public static Test Build()
    {
        var canvasObject = new GameObject(ObjectName);
        RectTransform.Of(canvasObject);
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.UpdateLayout();
        var root = RectTransform.Of(canvasObject);
        var test = canvasObject.AddComponent<Test>();
        test.uiRoot = Framework.UIRoot.FindUIRoot()?.Transform;

        // Stands in for the site's tap surface while the game's pages are hidden.
        var surface = UIFactory.Image("InputReceive", root.Transform, null, new Color(0f, 0f, 0f, 0f));
        surface.RectTransform.Stretch();
        surface.GameObject.AddComponent<TestInputReceiver>();
        surface.GameObject.SetActive(false);
        test.inputReceive = surface.GameObject;

        var open = UIFactory.Button("Open", root.Transform, "TEST", Face, 170f, 80f);
        RectTransform.Of(open.GameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -540f));
        // The panel is read at click time, not here, since test.panel is only assigned further
        // down.
        open.OnClick.AddListener(() => test.panel!.SetActive(!test.panel.ActiveSelf));

        var panel = UIFactory.Image("Panel", root.Transform, BuiltinSprites.RoundedRect(28f), new Color(0.08f, 0.09f, 0.12f, 0.92f), 900f, 880f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        test.panel = panel.GameObject;
        var title = UIFactory.Text("Title", panel.Transform, "Test panel", 48f, Color.White, 800f, 90f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f));

        var building = UIFactory.Text("Building", panel.Transform, string.Empty, 40f, Color.White, 420f, 100f);
        building.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -130f));
        var dropdown = building.GameObject.AddComponent<TestDropdown>();
        dropdown.label = building;
        test.dropdown = dropdown;
        // Step clamps to 0 and OptionCount - 1 but reports even an unchanged value: with the
        // default count of 1, both buttons report 0.
        Row(panel.Transform, "Previous", "<", -330f, -130f, 140f, () => dropdown.Step(-1));
        Row(panel.Transform, "Next", ">", 330f, -130f, 140f, () => dropdown.Step(1));

        var speed = Row(panel.Transform, "Speed", "speed*1", -215f, -270f, 400f, test.ChangeSpeed);
        test.speeduptext = speed.GameObject.GetComponentInChildren<Text>();
        Row(panel.Transform, "Gold", "Add gold", 215f, -270f, 400f, test.AddGold);
        Row(panel.Transform, "UI", "Hide / show UI", -215f, -400f, 400f, test.UIChange);
        Row(panel.Transform, "Camera", "Free camera", 215f, -400f, 400f, test.MoveCamera_Click);
        Row(panel.Transform, "ResetCamera", "Reset camera", -215f, -530f, 400f, test.ResetCameraMove_Click);
        Row(panel.Transform, "Shop", "Shop", 215f, -530f, 400f, test.ShopWindow);
        Row(panel.Transform, "NoAds", "No ads", -215f, -660f, 400f, test.NoadsWindow);
        Row(panel.Transform, "Close", "Close", 215f, -660f, 400f, test.ClosePanel);
        var hint = UIFactory.Text("Hint", panel.Transform, "Keys: A pauses the game, D lets it go on.", 30f, new Color(0.8f, 0.82f, 0.9f), 820f, 70f);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f));
        hint.Bold = false;
        // Sits on the canvas object, which stays active while the panel is closed.
        canvasObject.AddComponent<TestAd>();
        panel.GameObject.SetActive(false);
        return test;
    }

    /// <summary>
    /// Positions count from the panel's top centre, so y is negative. Rows 130 apart and 110 high
    /// leave gaps of 20; columns at -215 and 215, each 400 wide, leave 30 between them.
    /// </summary>
    private static Button Row(Transform parent, string name, string label, float x, float y, float width, Action action)
    {
        var button = UIFactory.Button(name, parent, label, Face, width, 110f);
        RectTransform.Of(button.GameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, y));
        button.OnClick.AddListener(action);
        return button;
    }
}
