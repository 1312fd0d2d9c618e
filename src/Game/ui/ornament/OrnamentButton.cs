using Engine;
using Engine.UI;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The HUD's ornament button: opens the building's ornament list, and watches the building's progress so that each
/// ornament is offered when its share is reached (a free one through the offer popup, a repair one by the site's
/// puzzle point). A free ornament offered on an earlier visit but never built is offered once more.
/// </summary>
public sealed class OrnamentButton : Component, IHudWidget
{
    /// <summary>Free ornaments already offered a second time this run, by record key.</summary>
    private static readonly HashSet<string> Reoffered = new(StringComparer.Ordinal);

    public Button? ornamentButton;
    public List<OrnamentData>? m_OrnamentData;
    public List<OrnamentConfigData>? m_OrnamentConfigData;
    public BuildingData? m_bData;
    public int m_curIndex = -1;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        var home = HomeController.Instance;
        m_OrnamentData = home.BdOrnamentData;
        m_OrnamentConfigData = home.BdOrnamentConfigData;
        m_bData = home.MapCtr?.GetUserAtBuildingData();
        CheckIndex();
        ornamentButton?.OnClick.RemoveAllListeners();
        ornamentButton?.OnClick.AddListener(static () => EventCenter.Broadcast(EGameEvent.home_OpenOrnamentWidget));
        OfferUnbuiltAgain();
    }

    public void RemoveListening()
    {
        ornamentButton?.OnClick.RemoveAllListeners();
        m_OrnamentData = null;
        m_OrnamentConfigData = null;
        m_bData = null;
        m_curIndex = -1;
    }

    /// <summary>The first ornament neither built nor offered, or -1.</summary>
    public void CheckIndex()
    {
        m_curIndex = -1;
        if (m_OrnamentData is null)
        {
            return;
        }

        for (var i = 0; i < m_OrnamentData.Count; i++)
        {
            if (!m_OrnamentData[i].Active && !m_OrnamentData[i].Popup)
            {
                m_curIndex = i;
                return;
            }
        }
    }

    /// <summary>The building's progress in whole percent (finished × 100 / total); -1 without a building or bricks.</summary>
    public int UpdateProcess()
    {
        if (m_bData is null)
        {
            return -1;
        }

        var total = m_bData.TotalBrickCount > 0 ? m_bData.TotalBrickCount : ConfigModel.GetBuildingBrickCount(m_bData.BuildingID);
        return total <= 0 ? -1 : (int)((long)m_bData.FinishBrickCount * 100 / total);
    }

    /// <summary>One step of the watch: at most one ornament is marked offered.</summary>
    public void CheckOffer()
    {
        if (m_curIndex < 0 || m_OrnamentData is null || m_OrnamentConfigData is null || m_curIndex >= m_OrnamentConfigData.Count)
        {
            return;
        }

        var row = m_OrnamentConfigData[m_curIndex];
        if (UpdateProcess() < row.Percent)
        {
            return;
        }

        m_OrnamentData[m_curIndex].SetPopup();
        if (row.UnlockType == OrnamentData.FreeUnlockType)
        {
            EventCenter.Broadcast(EGameEvent.home_OpenOrnamentPopupWidget, m_curIndex);
        }

        CheckIndex();
    }

    protected override void Update()
    {
        if (Time.FrameCount % 3 == 0)
        {
            CheckOffer();
        }
    }

    /// <summary>Forgets which ornaments were offered again (tests).</summary>
    public static void ResetRun() => Reoffered.Clear();

    private void OfferUnbuiltAgain()
    {
        if (m_OrnamentData is null || m_OrnamentConfigData is null || m_bData is { BuildingFinish: true })
        {
            return;
        }

        for (var i = 0; i < m_OrnamentData.Count && i < m_OrnamentConfigData.Count; i++)
        {
            var data = m_OrnamentData[i];
            if (data is { Popup: true, Active: false } && m_OrnamentConfigData[i].UnlockType == OrnamentData.FreeUnlockType
                && Reoffered.Add(data.Key ?? $"{data.BuildingId}-{data.Index}"))
            {
                EventCenter.Broadcast(EGameEvent.home_OpenOrnamentPopupWidget, i);
            }
        }
    }
}
