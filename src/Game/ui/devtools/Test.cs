using System.Globalization;
using Engine;
using Engine.UI;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The development panel over the home: jump to any building, speed the workers up, add gold, hide the interface
/// for pictures, steer a free camera and open the shop windows. It is drawn on a canvas of its own over the UI
/// root, and its "siblings" are the root's children: the game's own interface.
/// </summary>
public sealed class Test : Component
{
    public const int MaxSpeedMultiplier = 20;
    public const string GoldText = "{tM,999}";
    public const string CameraName = "myCamera";

    public GameObject? inputReceive;
    public GameObject? panel;
    public bool first = true;
    public int mul = 1;
    public Text? speeduptext;
    public TestDropdown? dropdown;
    public GameObject? _CameraObj;

    /// <summary>The game's UI root: its children (pages, windows, the HUD) are the panel's "siblings".</summary>
    public Transform? uiRoot;

    private CameraMove? _cameraMove;

    protected override void Start()
    {
        if (dropdown is null)
        {
            return;
        }

        dropdown.onValueChanged = OnValueChange;
        var home = HomeController.HasInstance ? HomeController.Instance : null;
        dropdown.OptionCount = home?.MapCtr?.TotalBuildingID.Count ?? 1;
        dropdown.Caption = static v => "Building " + (v + 1).ToString(CultureInfo.InvariantCulture);
        dropdown.SetValue(home?.CurUserData?.AtBuilding ?? 0);
    }

    protected override void OnDestroy()
    {
        // The base speed is a development change only; a home without the panel walks at the normal pace again.
        ConfigModel.BASE_WORKER_SPEED = ConfigModel.DefaultWorkerSpeed;
        RemoveCamera();
    }

    public void ChangeSpeed()
    {
        // Past the top the cycle starts again at 1: a base speed of 0 would stop every worker and their animations.
        mul = mul >= MaxSpeedMultiplier ? 1 : mul + 1;
        if (speeduptext is not null)
        {
            speeduptext.Value = "speed*" + mul.ToString(CultureInfo.InvariantCulture);
        }

        ConfigModel.BASE_WORKER_SPEED = mul * ConfigModel.DefaultWorkerSpeed;
        if (HomeController.HasInstance && HomeController.Instance.MainBuildGame is { } game)
        {
            game.RefreshWorkerSpeed();
        }
    }

    public void OpenPanel() => panel?.SetActive(true);

    public void ClosePanel() => panel?.SetActive(false);

    public void OnValueChange(int index)
    {
        if (first)
        {
            // The value the panel set itself on start.
            first = false;
            return;
        }

        ShowGameInterface(true);
        if (HomeController.HasInstance && HomeController.Instance.CurUserData is not null && HomeController.Instance.MapCtr is { } map)
        {
            map.SwitchUserBuildingNoSaft(index);
        }
    }

    public void AddGold()
    {
        ZepSDKManager.MainThreadThrowable();
        if (HomeController.HasInstance && HomeController.Instance.CurUserData is not null)
        {
            HomeController.Instance.AddGold(NumUtils.Parse(GoldText));
        }
    }

    public void UIChange()
    {
        ZepSDKManager.ThreadThrowable();
        ShowGameInterface(!Siblings().Any(static s => s.ActiveSelf));
    }

    public void MoveCamera_Click()
    {
        if (_CameraObj is { IsDestroyed: false })
        {
            RemoveCamera();
            return;
        }

        // A root object of the home's scene, and steered from the panel's canvas rather than the panel: the view stays
        // free once the panel is closed to look at it, and goes with the scene.
        var main = Camera.Main;
        _CameraObj = new GameObject(CameraName);
        var camera = _CameraObj.AddComponent<Camera>();
        if (main is not null)
        {
            camera.FieldOfView = main.FieldOfView;
            camera.Depth = main.Depth + 1f;
            camera.ClearFlags = main.ClearFlags;
            camera.BackgroundColor = main.BackgroundColor;
        }

        ResetCameraMove_Click();
        _cameraMove = GameObject.AddComponent<CameraMove>();
        _cameraMove.camera = _CameraObj;
    }

    public void ResetCameraMove_Click()
    {
        if (_CameraObj is not { IsDestroyed: false } obj || Camera.Main is not { } main || main.GameObject == obj)
        {
            return;
        }

        obj.Transform.Position = main.Transform.Position;
        obj.Transform.Rotation = main.Transform.Rotation;
    }

    public void ShopWindow() => HudWindows.Open(UIConstDefine.ShopWindow, GameData.HasInstance ? GameData.Instance.IAPCtr : null);

    public void NoadsWindow() => HudWindows.Open(UIConstDefine.NoAdsWindow, GameData.HasInstance ? GameData.Instance.IAPCtr : null);

    private void RemoveCamera()
    {
        if (_cameraMove is { IsDestroyed: false })
        {
            Destroy(_cameraMove);
        }

        if (_CameraObj is { IsDestroyed: false })
        {
            Destroy(_CameraObj);
        }

        _cameraMove = null;
        _CameraObj = null;
    }

    /// <summary>
    /// The game's pages beside the panel, shown or hidden together; while they are hidden (for pictures) the panel's
    /// own tap surface stands in for the site's, so taps and drags still reach the game.
    /// </summary>
    private void ShowGameInterface(bool shown)
    {
        foreach (var sibling in Siblings())
        {
            sibling.SetActive(shown);
        }

        inputReceive?.SetActive(!shown);
    }

    private GameObject[] Siblings() => uiRoot is { GameObject.IsDestroyed: false } root ? root.Children.Select(static c => c.GameObject).ToArray() : [];
}
