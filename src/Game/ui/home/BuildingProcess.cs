/*
 * Draws a building's brick progress as a bar fill and a "finished/total" label. Init stores the
 * user, building and config, taking them from the home controller in the parameterless form, and
 * draws once; after that Update polls the same building object, so changes to its counts show up
 * without an event. Release drops the references, which stops the polling until the next Init.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Play;

namespace Game.UI;

/// <summary>The building's progress bar in the top bar: laid bricks over all bricks, redrawn every third frame.</summary>
public sealed class BuildingProcess : Component
{
    /// <summary>A fresh building shows a sliver of fill rather than an empty bar.</summary>
    public const float StartSliver = 0.02f;

    public Image? loading;
    public Text? text;
    public Image? buildingLogo;
    public Image? buildingLogoBlack;

    private UserData? m_user;
    private BuildingData? m_bData;
    private BuildingConfigData? m_bConfig;

    public bool Initialised => m_bData is not null;

    /// <summary>
    /// A finished building or one with no bricks counts as full, which also avoids dividing by
    /// zero. Otherwise the sliver is added and capped: 50 of 100 bricks give 0.52, and 99 of 100
    /// give 1 rather than 1.01.
    /// </summary>
    public static float Fraction(BuildingData building) =>
        building.BuildingFinish || building.TotalBrickCount == 0
            ? 1f
            : Math.Min(1f, (float)building.FinishBrickCount / building.TotalBrickCount + StartSliver);

    public void Init()
    {
        var home = HomeController.Instance;
        var map = home.MapCtr;
        if (home.CurUserData is null || map is null)
        {
            return;
        }

        Init(home.CurUserData, map.GetUserAtBuildingData(), map.GetUserAtBConfigData());
    }

    public void Init(UserData user, BuildingData building, BuildingConfigData? config)
    {
        m_user = user;
        m_bData = building;
        m_bConfig = config;
        UpdateProcess();
    }

    public void Release()
    {
        m_user = null;
        m_bData = null;
        m_bConfig = null;
    }

    public void UpdateProcess()
    {
        if (m_bData is null)
        {
            return;
        }

        if (loading is not null)
        {
            loading.FillAmount = Fraction(m_bData);
        }

        if (text is not null)
        {
            text.Value = m_bData.FinishBrickCount.ToString(CultureInfo.InvariantCulture) + "/" + m_bData.TotalBrickCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Update()
    {
        if (Time.FrameCount % 3 == 0 && m_bData is not null)
        {
            UpdateProcess();
        }
    }
}
