using System.Globalization;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.Services;

/// <summary>
/// The one way into ads: rewarded videos, interstitials and the banner. It owns the current back-end, keeps the
/// loaded and failed flags, retries failed loads every 8 s, and turns a watched video into the game-wide
/// <see cref="EGameEvent.videoAd_Showed"/> with the ad kind. Back-end callbacks only set flags; the per-frame tick
/// acts on them on the main thread.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public const float RetrySeconds = 8f;
    public const float CheckRewardAdSeconds = 30f;
    public const float OverseasFullAdSeconds = 120f;
    public const string AdFailKey = "adFail";

    private volatile bool bannerShowed;
    private int m_CurAdId;
    private float timer;
    private float checkRewardAdTimer;
    private bool skinFullAd;

    // Signals of the back-end, which may come from its own threads: each is taken and cleared in one step.
    private int reward;
    private int closed;
    private int playFailed;
    private IADPlayer m_adPlayer = new EmptyAdPlayer();

    // The one rewarded video the player is watching, with what it pays on completion; null when none is asked for.
    private PendingRewardedAd? pending;
    private float fulladTimer;
    private volatile bool rewardVideoAdLoaded;
    private volatile bool loadRewardAdError;
    private volatile bool fullScreenVideoAdLoaded;
    private volatile bool loadFullAdError;

    public bool AdActive { get; private set; } = true;

    public bool RewardVideoAdLoaded
    {
        get => rewardVideoAdLoaded;
        set => rewardVideoAdLoaded = value;
    }

    public bool LoadRewardAdError
    {
        get => loadRewardAdError;
        set => loadRewardAdError = value;
    }

    public bool FullScreenVideoAdLoaded
    {
        get => fullScreenVideoAdLoaded;
        set => fullScreenVideoAdLoaded = value;
    }

    public bool LoadFullAdError
    {
        get => loadFullAdError;
        set => loadFullAdError = value;
    }

    /// <summary>The next interstitial display pauses the game; set again after every display.</summary>
    public bool PauseGame { get; set; } = true;

    public bool FullAdShowing { get; set; }

    /// <summary>The set-up has installed a back-end.</summary>
    public bool Initialised { get; private set; }

    public IADPlayer Player => m_adPlayer;

    public bool BannerShowed => bannerShowed;

    /// <summary>The ad kind of the last rewarded request.</summary>
    public int CurAdId => m_CurAdId;

    /// <summary>A rewarded video was asked for and has neither paid nor ended; interstitials wait meanwhile.</summary>
    public bool RewardedInProgress => Volatile.Read(ref pending) is { Closed: false } || UMManager.IsPlayingAds;

    /// <summary>The back-end until the permission step: shows nothing.</summary>
    public void Init()
    {
        m_adPlayer = new EmptyAdPlayer();
        m_adPlayer.Init(false);
        Initialised = true;
    }

    /// <summary>Switches to the back-end the channel registers under the remote ad channel, or to the first one registered.</summary>
    public void Init(string adChannel)
    {
        _ = adChannel;
        var players = Configs.ChannelID.adPlayer;
        var wanted = ConfigModel.BMSConfig.AdChannel;
        IADPlayer? player = null;
        if (wanted is not null && players.TryGetValue(wanted, out var named))
        {
            player = named;
        }
        else if (players.Count > 0)
        {
            player = players.Values.First();
        }

        if (player is null)
        {
            Debug.LogWarning($"AdManager: no ad player is registered (ad channel '{wanted}'); ads stay off");
            return;
        }

        // Nothing the start-up player was asked for can finish on the new one: its request and any signal it left
        // behind would otherwise pay (or block interstitials for) a video the new player never showed.
        DropRewardedState();
        m_adPlayer = player;
        Initialised = true;
        m_adPlayer.Init(RuntimeConfig.ShowSplashAd);
        LoadRewardVideoAd();
        LoadFullScreenVideoAd();
    }

    /// <summary>
    /// Asks for an ad of a kind. A rewarded video pays through <see cref="EGameEvent.videoAd_Showed"/> (and
    /// <paramref name="onAdSuccess"/>) once it has been watched; banners and interstitials pay nothing and never touch
    /// the rewarded request.
    /// </summary>
    public void ShowVideoAd(int adId, Action? onAdSuccess)
    {
        if (adId == (int)AdTypes.EmptyAd)
        {
            Debug.LogWarning("AdManager: a request for the empty ad kind is ignored");
            return;
        }

        var adType = ConfigModel.GetAdConfig(adId).AdType;
        var noAds = Configs.Switch.NoAds || (OwnsNoAds() && adId != (int)AdTypes.FreeDiamond);
        switch (adType)
        {
            case 0:
                if (!noAds && ConfigModel.BMSConfig.IsShowBannerAd == 1 && !bannerShowed)
                {
                    m_adPlayer.ShowBanner();
                    bannerShowed = true;
                }

                break;
            case 1:
                // The idle interstitial must not cover a rewarded video that plays or is about to.
                if (!noAds && !LoadFullAdError && !RewardedInProgress)
                {
                    m_adPlayer.ShowFullScreenAD();
                }

                break;
            case 2:
                if (noAds)
                {
                    m_CurAdId = adId;
                    Complete(new PendingRewardedAd(adId, onAdSuccess), adId);
                    return;
                }

                if (UMManager.IsPlayingAds)
                {
                    // A second tap while the video plays: the video on screen keeps its request.
                    Debug.Log($"AdManager: a video of kind {adId} was asked for while one plays; ignored");
                    return;
                }

                if (!RewardVideoAdLoaded || LoadRewardAdError)
                {
                    ShowAdFailMessage();
                }
                else
                {
                    // A newer request replaces an older one that never paid: only the video on screen can pay.
                    m_CurAdId = adId;
                    Volatile.Write(ref pending, new PendingRewardedAd(adId, onAdSuccess));
                    m_adPlayer.ShowRewardAD(adId);
                }

                var ums = UMManager.Instance;
                ums.CallUm("Click_" + KindName(adId));
                ums.ReportTessalooEvent(TessalooEvent.Actionflow, "4", TwoDigits(adId));
                ums.ReportTessalooEvent(TessalooEvent.AdPath, adId.ToString(CultureInfo.InvariantCulture), "click");
                break;
        }
    }

    /// <summary>
    /// Completes the rewarded request in progress: counts it, announces the kind and runs its completion action. A
    /// completion with no request in progress (a late or repeated signal) pays nothing. <paramref name="id"/> only
    /// feeds the report.
    /// </summary>
    public void ShowVideoAdSuccess(int id)
    {
        if (Interlocked.Exchange(ref pending, null) is not { } request)
        {
            Debug.Log("AdManager: a video completion arrived with no request in progress; nothing is paid");
            return;
        }

        Complete(request, id);
    }

    /// <summary>An interstitial from a popup's close path, for one country variant.</summary>
    public void ShowFullAd(Channel.Countrys countrys)
    {
        if (countrys != Configs.ChannelConfig.Country)
        {
            return;
        }

        if (countrys == Channel.Countrys.overSeas)
        {
            if (fulladTimer <= OverseasFullAdSeconds)
            {
                return;
            }

            fulladTimer = 0f;
        }
        else if (skinFullAd)
        {
            skinFullAd = false;
            return;
        }

        ShowVideoAd((int)AdTypes.FullScreenVideo, null);
    }

    public void HideBanner()
    {
        bannerShowed = false;
        m_adPlayer.HideBanner();
    }

    public void AdUpDate(float delayTime)
    {
        timer += delayTime;
        checkRewardAdTimer += delayTime;
        if (timer > RetrySeconds)
        {
            timer = 0f;
            if (LoadRewardAdError)
            {
                LoadRewardAdError = false;
                LoadRewardVideoAd();
            }

            if (LoadFullAdError)
            {
                LoadFullAdError = false;
                LoadFullScreenVideoAd();
            }

            LoadBannerAd();
        }

        if (checkRewardAdTimer > CheckRewardAdSeconds)
        {
            checkRewardAdTimer = 0f;
            m_adPlayer.CheckRewardAD();
        }

        if (Interlocked.Exchange(ref reward, 0) == 1)
        {
            ShowVideoAdSuccess(0);
        }

        if (Interlocked.Exchange(ref playFailed, 0) == 1)
        {
            OnRewardShowFailed();
        }

        if (Interlocked.Exchange(ref closed, 0) == 1)
        {
            // A reward that arrives after the close still finds its request; only the next request replaces it.
            if (Volatile.Read(ref pending) is { } open)
            {
                open.Closed = true;
            }

            RewardVideoAdLoaded = false;
            LoadRewardAdError = true;
            LoadRewardVideoAd();
        }

        fulladTimer += delayTime;
    }

    public void LoadRewardVideoAd()
    {
        if (AdActive)
        {
            RewardVideoAdLoaded = m_adPlayer.LoadRewardAD();
        }
    }

    public void LoadFullScreenVideoAd()
    {
        if (AdActive)
        {
            FullScreenVideoAdLoaded = false;
            m_adPlayer.LoadFullScreenAD();
        }
    }

    public void LoadBannerAd() => m_adPlayer.LoadBanner();

    /// <summary>
    /// The kind's view counter: the record taken over from the old save, else the stored one, else a new one stored at
    /// once. Every offer of a kind shares the one record, so a count survives new offers and restarts.
    /// </summary>
    public AdData GetAdData(int id)
    {
        var records = GameData.Instance.ADSaveData;
        if (records.TryGetValue(id, out var record))
        {
            return record;
        }

        var created = new AdData { AdID = id };
        var stored = PlayerprefsDataService.ReadOrCreate(PlayerprefsDataService.GetTablekey(created), () => created);
        records[id] = stored;
        return stored;
    }

    public void UpdateAdData(AdData data) => PlayerprefsDataService.UpdateData(data);

    // Signals from the back-end; they may come from outside the frame, so they only set flags.
    public void LoadRewardVideoAdScc() => RewardVideoAdLoaded = true;

    public void OnLoadRewardAdError()
    {
        RewardVideoAdLoaded = false;
        LoadRewardAdError = true;
    }

    public void LoadFullScreenAdScc() => FullScreenVideoAdLoaded = true;

    public void OnLoadFullAdError()
    {
        FullScreenVideoAdLoaded = false;
        LoadFullAdError = true;
    }

    public void Rewarded() => Interlocked.Exchange(ref reward, 1);

    public void Closed() => Interlocked.Exchange(ref closed, 1);

    /// <summary>The video could not play (from any thread); handled on the next tick.</summary>
    public void PlayFailed() => Interlocked.Exchange(ref playFailed, 1);

    /// <summary>
    /// The back-end had no video to show after all: the request is dropped unpaid, and the video counts as failed so
    /// that the retry tick loads a new one.
    /// </summary>
    public void OnRewardShowFailed()
    {
        Interlocked.Exchange(ref pending, null);
        RewardVideoAdLoaded = false;
        LoadRewardAdError = true;
    }

    public void OnAdShow() => GameStatus.Pause(GameStatus.AdHolder);

    public void OnADClose() => GameStatus.Continue(GameStatus.AdHolder);

    public void OnFullAdShow()
    {
        UMManager.Instance.CallUm(AnalyticsEventNames.FullADShow);
        FullAdShowing = true;
        if (PauseGame)
        {
            OnAdShow();
        }

        PauseGame = true;
    }

    public void SetAdActive(bool active) => AdActive = active;

    public void ShowSplash()
    {
    }

    private void DropRewardedState()
    {
        Interlocked.Exchange(ref pending, null);
        Interlocked.Exchange(ref reward, 0);
        Interlocked.Exchange(ref closed, 0);
        Interlocked.Exchange(ref playFailed, 0);
    }

    private void Complete(PendingRewardedAd request, int reportId)
    {
        var ums = UMManager.Instance;
        ums.CallUm(AnalyticsEventNames.RewardAdPlayFinish);
        ums.CallUm("Finish_" + KindName(request.Kind));
        if (GameData.HasInstance && GameData.Instance.TrackerData is { } track)
        {
            track.WatchAd();
        }

        ums.ReportVelmorEvent(VelmorEvent.adv_action, KindName(request.Kind));
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "5", TwoDigits(reportId));

        // The request was taken before the announcement, so a listener that asks for the next video meanwhile
        // cannot change what this one pays.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, request.Kind);
        request.OnAdSuccess?.Invoke();
        skinFullAd = true;
    }

    internal static void ShowAdFailMessage() =>
        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue(AdFailKey));

    private static bool OwnsNoAds() => GameData.HasInstance && GameData.Instance.Buff is { NoAds: true };

    private static string KindName(int id) => ((AdTypes)id).ToString();

    private static string TwoDigits(int id) => id.ToString("00", CultureInfo.InvariantCulture);
}
