using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Play;

/// <summary>
/// Drops the scheduler's obstacle box onto the site and pays it: the first two boxes of a player open at once, later
/// ones after a video (mainland) or hand over to the confirm popup (overseas). The gold is taken when the box is
/// tapped, so the video pays the box that was tapped, once.
/// </summary>
public sealed class ObsAdView : Component
{
    public const float DropHeight = 60f;
    public const float DropSeconds = 3f;

    public ObsAdObj? obs;

    public Vector3 obsPoint;

    public IBuildGameAD? m_adsCreater;

    public AdTypes m_adType = AdTypes.EmptyAd;

    public AdObj? m_adObj;

    // The gold of the box whose video is asked for; paid once when that video completes.
    private BigNumber? m_tappedGold;
    private bool m_listening;

    public ObsAdObj? Box => obs;

    public void AddListening(Vector3 position)
    {
        obsPoint = position;
        m_adsCreater = HomeController.Instance.GameAdBuff;
        if (!m_listening)
        {
            EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
            m_listening = true;
        }
    }

    /// <summary>Returns the box to the pool.</summary>
    public void Hide() => ForgetBox(returnToPool: true);

    protected override void Update()
    {
        if (m_adsCreater is not { } ads)
        {
            return;
        }

        if (ads.ObsAdActive && obs is null)
        {
            DropBox(ads.ObsType);
        }
        else if (!ads.ObsAdActive && obs is not null)
        {
            ForgetBox(returnToPool: true);
        }
    }

    protected override void OnDestroy()
    {
        if (m_listening)
        {
            EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
            m_listening = false;
        }

        if (obs is not null)
        {
            obs.onClick -= OnBoxClick;
        }

        obs = null;
        m_adsCreater = null;
        m_adObj = null;
    }

    private void DropBox(AdTypes kind)
    {
        if (kind is not (AdTypes.ObsBox or AdTypes.ObsTriangle))
        {
            return;
        }

        m_adType = kind;
        var ums = UMManager.Instance;
        var id = (int)kind;
        ums.CallUm("Show_" + kind);
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "6", id.ToString("00", CultureInfo.InvariantCulture));
        ums.ReportTessalooEvent(TessalooEvent.AdPath, id.ToString(CultureInfo.InvariantCulture), "Show");
        m_adObj = AdObj.For(kind);
        var box = ObjRes.CreatObj<ObsAdObj>(ObsAdObj.TemplateName(kind));
        if (box is null)
        {
            return;
        }

        obs = box;
        m_tappedGold = null;
        box.Transform.DOKill();
        box.Transform.Position = obsPoint + new Vector3(0f, DropHeight, 0f);
        box.SetObsValue(0f);
        box.Transform.DOMove(obsPoint, DropSeconds).SetEase(Ease.InOutBounce);
        box.onClick += OnBoxClick;
    }

    private void OnBoxClick()
    {
        if (obs is not { GoldNum: { } gold })
        {
            return;
        }

        var newHand = GameData.Instance.NewHand;
        if (newHand.FreeAd_Obs <= 1)
        {
            Grant(gold.Clone());
            newHand.ShowFreeAdObs();
            return;
        }

        if (Configs.ChannelConfig.Country != Channel.Countrys.overSeas)
        {
            m_tappedGold = gold.Clone();
            AdManager.Instance.ShowVideoAd((int)m_adType, null);
            return;
        }

        // The popup takes the offer over; the box is done with here.
        EventCenter.Broadcast(EGameEvent.home_ObsAdSureWidget, m_adsCreater!.ObsType, gold.Clone());
        m_adsCreater.AdObsEnable();
        ForgetBox(returnToPool: true);
    }

    private void AdShowed(int id)
    {
        if (m_adType == AdTypes.EmptyAd || id != (int)m_adType || m_adObj is null)
        {
            return;
        }

        // Only a video this view asked for is counted here: the confirm popup counts its own, and the kind's counter
        // is one record, which two counts of one video would skew.
        if (m_tappedGold is not { } gold)
        {
            return;
        }

        m_tappedGold = null;
        if (m_adObj.AdShowed() && Configs.ChannelConfig.Country == Channel.Countrys.cn)
        {
            Grant(gold);
        }
    }

    private void Grant(BigNumber gold)
    {
        m_adsCreater?.AdObsEnable();
        EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
        HomeController.Instance.AddGold(gold);
        var ums = UMManager.Instance;
        var text = NumUtils.ToLongIntString(gold);
        ums.ReportTessalooEvent(TessalooEvent.ItemFlow, text, "1", "5");
        ums.ReportTessalooEvent(TessalooEvent.MoneyFlow, text, "1", "5");
        var kind = ((int)m_adType).ToString(CultureInfo.InvariantCulture);
        ums.ReportTessalooEvent(TessalooEvent.AdGain, kind, kind, "0", "0");
        ForgetBox(returnToPool: true);
    }

    /// <summary>The box leaves the site: unhooked and forgotten first, so it can never be handed back twice.</summary>
    private void ForgetBox(bool returnToPool)
    {
        if (obs is not { } box)
        {
            return;
        }

        obs = null;
        box.onClick -= OnBoxClick;
        box.Transform.DOKill();
        if (returnToPool)
        {
            box.DestroyObj();
        }
    }
}
