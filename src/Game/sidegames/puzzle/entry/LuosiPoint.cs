using Engine;
using Game.Play;
using Game.Services;

namespace Game.Sidegames;

/// <summary>
/// The puzzle point of a building site: once a repair ornament has been offered and is neither free nor built, a
/// walking figure brings it here broken; a tap on it (or on its bobbing button) opens the repair window. One ornament
/// at a time; a repaired one, or a finished building, takes it away.
/// </summary>
public sealed class LuosiPoint : Component, ISceneTapTarget
{
    public const string WindowName = "Luosi/LuosiWindow";
    public const string BrokenFolder = "Luosi/";
    public const string TapTag = "Luosi";
    public const float CreateDelay = 1f;

    public List<OrnamentData>? ornamentDatas;
    public List<OrnamentConfigData>? ornamentConfigDatas;
    public bool showed;
    public OrnamentData? showedData;
    public GameObject? obj;

    private float createTimer = -1f;

    protected override void Start()
    {
        ornamentDatas = HomeController.Instance.BdOrnamentData;
        ornamentConfigDatas = HomeController.Instance.BdOrnamentConfigData;
        Check();
    }

    protected override void Update()
    {
        if (createTimer >= 0f)
        {
            createTimer -= Time.DeltaTime;
            if (createTimer < 0f)
            {
                Creat();
            }
        }

        if (!showed)
        {
            Check();
            return;
        }

        if (obj is not null && showedData is not null && (showedData.Active || BuildingFinished()))
        {
            EngineObject.Destroy(obj);
            obj = null;
            EventCenter.Broadcast(EGameEvent.home_LuosiUI, false, Transform);
            showed = false;
            showedData = null;
        }
    }

    /// <summary>Chooses the first repair ornament that was offered and is not built, and sends a figure with it.</summary>
    public void Check()
    {
        if (showed || ornamentDatas is null || ornamentConfigDatas is null || BuildingFinished())
        {
            return;
        }

        for (var i = 0; i < ornamentDatas.Count && i < ornamentConfigDatas.Count; i++)
        {
            var data = ornamentDatas[i];
            if (ornamentConfigDatas[i].UnlockType == OrnamentData.FreeUnlockType || data.Active || !data.Popup)
            {
                continue;
            }

            showedData = data;
            showed = true;
            var inPath = Transform.Find("in")?.GameObject.GetComponent<MovePath>();
            var outPath = Transform.Find("out")?.GameObject.GetComponent<MovePath>();
            if (inPath is not null && outPath is not null && ObjRes.CreatObj<GreenMan>(GreenMan.PoolName) is { } man)
            {
                man.Show(inPath, outPath, DelayCreat);
            }
            else
            {
                DelayCreat();
            }

            return;
        }
    }

    /// <summary>The tap on the broken ornament: the repair window opens and the camera looks at it.</summary>
    public void OnClick()
    {
        if (showedData is null || obj is null || HomeController.Instance.PuzzleRunning)
        {
            return;
        }

        UMManager.Instance.CallUm("Open_LuosiWindow");
        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, false);
        UIManager.Instance.OpenWindow(WindowName, showedData);
        var look = obj.Transform.Find("point")?.Position ?? obj.Transform.Position;
        EventCenter.Broadcast(EGameEvent.home_CameraLookPos, true, obj.Transform.Position, look);
    }

    /// <summary>A tap on the site that hit the broken ornament's collider.</summary>
    public void OnSceneTap() => OnClick();

    /// <summary>The ornament row of the ornament being shown.</summary>
    public OrnamentConfigData? ShownRow()
    {
        if (showedData is null || ornamentDatas is null || ornamentConfigDatas is null)
        {
            return null;
        }

        var i = ornamentDatas.IndexOf(showedData);
        return i >= 0 && i < ornamentConfigDatas.Count ? ornamentConfigDatas[i] : null;
    }

    protected override void OnDestroy()
    {
        if (obj is not null)
        {
            EventCenter.Broadcast(EGameEvent.home_LuosiUI, false, Transform);
        }
    }

    private void DelayCreat() => createTimer = CreateDelay;

    private void Creat()
    {
        if (ShownRow() is not { } row || showedData is not { Active: false })
        {
            showed = false;
            return;
        }

        obj = Resources.Instantiate(BrokenFolder + row.Type, Transform);
        if (obj is null)
        {
            return;
        }

        obj.Transform.LocalRotation = Transform.LocalRotation;
        EventCenter.Broadcast(EGameEvent.home_LuosiUI, true, obj.Transform);
    }

    private static bool BuildingFinished() =>
        HomeController.Instance.MapCtr is not { } map || map.GetUserAtBuildingData().BuildingFinish;
}
