using Engine;
using Engine.UI;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// One row of the ornament list: name, share of progress and state. A free ornament is built from here; a repair
/// ornament is started, or first unlocked by a video that counts only for the row that asked for it.
/// </summary>
public sealed class DynamicScrollViewOranamentItem : Component
{
    public OrnamentData? m_oData;
    public OrnamentConfigData? m_oConfig;
    public UserData? m_user;
    public TMPLocalize? oName;
    public TMPLocalize? help;
    public Image? oLogo;
    public Button? buttonOrna;
    public GameObject? haveOrnament;
    public GameObject? canOrnament;
    public GameObject? cantOrnament;
    public TMPLocalize? canText;
    public TMPLocalize? cantText;
    public Button? adUnlockButton;
    public AdTypes m_adtypes = AdTypes.RepairObj;
    public bool clickAd;

    /// <summary>The list this row belongs to; its video reward counts only while the list is open.</summary>
    public OrnamentWidget? owner;

    public int DataIndex { get; private set; } = -1;

    protected override void Start() => EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);

    protected override void OnDestroy() => EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);

    public void onUpdateItem(int index)
    {
        var home = HomeController.Instance;
        if (home.BdOrnamentData is not { } records || home.BdOrnamentConfigData is not { } configs || index < 0 || index >= configs.Count || index >= records.Count)
        {
            return;
        }

        DataIndex = index;
        m_oData = records[index];
        m_oConfig = configs[index];
        m_user = home.CurUserData;
        clickAd = false;
        oName?.ShowWithKey(m_oConfig.Type, null);
        help?.Show([m_oConfig.Percent.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (oLogo is not null)
        {
            oLogo.Color = OrnamentLook.Colour(m_oConfig.Type);
            OrnamentIcons.Show(oLogo, m_oConfig.Type);
        }

        buttonOrna?.OnClick.RemoveAllListeners();
        buttonOrna?.OnClick.AddListener(BuildClick);
        adUnlockButton?.OnClick.RemoveAllListeners();
        adUnlockButton?.OnClick.AddListener(() =>
        {
            clickAd = true;
            AdManager.Instance.ShowVideoAd((int)m_adtypes, null);
        });
        UpdateProcess();
    }

    /// <summary>Shows one of the four states: built, not offered yet, ready, or waiting for its video.</summary>
    public void UpdateProcess()
    {
        haveOrnament?.SetActive(false);
        canOrnament?.SetActive(false);
        cantOrnament?.SetActive(false);
        adUnlockButton?.GameObject.SetActive(false);
        if (m_oData is null || m_oConfig is null)
        {
            return;
        }

        var key = m_oConfig.UnlockType == OrnamentData.FreeUnlockType ? "use" : "repair";
        canText?.ShowWithKey(key, null);
        cantText?.ShowWithKey(key, null);
        if (m_oData.Active)
        {
            haveOrnament?.SetActive(true);
        }
        else if (!m_oData.Popup)
        {
            cantOrnament?.SetActive(true);
        }
        else if (m_oData.Unlock || m_oConfig.UnlockType == OrnamentData.FreeUnlockType)
        {
            canOrnament?.SetActive(true);
        }
        else
        {
            adUnlockButton?.GameObject.SetActive(true);
        }
    }

    /// <summary>The video this row asked for: the ornament is unlocked and its repair starts.</summary>
    public void AdShowed(int adid)
    {
        if (adid != (int)m_adtypes || !clickAd || m_oData is null || owner is not { showing: true })
        {
            return;
        }

        clickAd = false;
        m_oData.UnlockObj();
        MakeLuosi();
    }

    public void MakeLuosi()
    {
        if (m_oData is null)
        {
            return;
        }

        owner?.Close();
        EventCenter.Broadcast(EGameEvent.home_ShowMainPageUI, false);
        HomeController.Instance.EnterMake(m_oData);
    }

    /// <summary>Visits the building at the row's index; nothing presses it.</summary>
    public void ReviewBuilding() => HomeController.Instance.OnChangeToBuilding(DataIndex);

    protected override void Update()
    {
        if (Time.FrameCount % 5 == 0)
        {
            UpdateProcess();
        }
    }

    private void BuildClick()
    {
        if (m_oData is null || m_oConfig is null || !m_oData.Popup || m_oData.Active)
        {
            return;
        }

        if (m_oConfig.UnlockType == OrnamentData.FreeUnlockType)
        {
            m_oData.SetActive();
            UpdateProcess();
            return;
        }

        MakeLuosi();
    }
}
