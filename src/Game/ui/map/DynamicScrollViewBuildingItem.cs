using System.Globalization;
using Engine;
using Engine.UI;
using Game.Play;

namespace Game.UI;

/// <summary>
/// One row of the building list: a locked building (or the "more to come" row after the last world), an open one
/// under construction with its crew, or a finished one with its visit button; the picture fills with the progress.
/// </summary>
public sealed class DynamicScrollViewBuildingItem : Component
{
    public const int RedrawEveryFrames = 10;

    public int DataIndex = -1;
    public int ViewIndex;
    public GameObject? lockView;
    public GameObject? moreText;
    public GameObject? unlockView;
    public GameObject? finishView;
    public GameObject? workingView;
    public TMPLocalize? bName;
    public Text? curMaxWorker;
    public Image? buildingLogo;
    public Image? process;
    public Button? reviewButton;

    private BuildingData? m_bData;
    private BuildingConfigData? m_bConfig;
    private UserData? m_user;

    /// <summary>Shows the building at position <paramref name="index"/> of the selected world, or the extra row past its end.</summary>
    public void onUpdateItem(int index)
    {
        var home = HomeController.Instance;
        var map = home.MapCtr;
        var ids = map?.MapBuildings.GetValueOrDefault(home.WorldID) ?? [];
        reviewButton?.OnClick.RemoveAllListeners();
        ViewIndex = index;
        m_bData = null;
        m_bConfig = null;
        if (map is null || index >= ids.Count)
        {
            DataIndex = -1;
            ShowLocked(true);
            return;
        }

        DataIndex = ids[index];
        if (DataIndex < 0 || !map.BuildingDatas.TryGetValue(DataIndex, out var record))
        {
            ShowLocked(true);
            return;
        }

        m_bData = record;
        m_bConfig = map.BuildingsConfig[DataIndex];
        m_user = map.User;
        if (record.Lock)
        {
            ShowLocked(false);
            return;
        }

        lockView?.SetActive(false);
        moreText?.SetActive(false);
        unlockView?.SetActive(true);
        bName?.ShowWithKey(m_bConfig.Name, [(index + 1).ToString(CultureInfo.InvariantCulture)]);
        if (buildingLogo is not null)
        {
            buildingLogo.Sprite = BuildingPictures.Get(DataIndex);
        }

        finishView?.SetActive(record.BuildingFinish);
        workingView?.SetActive(!record.BuildingFinish);
        if (record.BuildingFinish)
        {
            reviewButton?.OnClick.AddListener(ReviewBuilding);
        }
        else if (curMaxWorker is not null)
        {
            curMaxWorker.Value = string.Create(CultureInfo.InvariantCulture, $"{m_user.TotalWorkerCount}/{m_bConfig.MaxWorkers}");
        }

        UpdateProcess();
    }

    /// <summary>The picture and the bar fill with the laid share of an unfinished building; full otherwise.</summary>
    public void UpdateProcess()
    {
        var fill = m_bData is { BuildingFinish: false, TotalBrickCount: > 0 } data ? Math.Clamp(data.FinishBrickCount / (float)data.TotalBrickCount, 0f, 1f) : 1f;
        if (process is not null)
        {
            process.FillAmount = fill;
        }

        if (buildingLogo is not null)
        {
            buildingLogo.FillAmount = fill;
        }
    }

    public void ReviewBuilding() => HomeController.Instance.ReviewBuilding(ViewIndex);

    protected override void Update()
    {
        if (Time.FrameCount % RedrawEveryFrames == 0 && m_user is not null && m_bData is not null
            && HomeController.Instance.MapCtr is { } map && map.GetUserAtRealBuildingID() == DataIndex)
        {
            UpdateProcess();
        }
    }

    private void ShowLocked(bool more)
    {
        lockView?.SetActive(true);
        moreText?.SetActive(more);
        unlockView?.SetActive(false);
    }
}
