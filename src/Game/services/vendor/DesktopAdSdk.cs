using Engine;

namespace Game.Services;

/// <summary>
/// The desktop's ad-mediation SDK. Loads answer after <see cref="LoadSeconds"/>; a rewarded video "plays" as an
/// overlay counting down <see cref="VideoSeconds"/> and then rewards and closes, or is closed early by its close
/// button without a reward; the banner is a placeholder strip. <see cref="Failure"/> makes it fail as a real network
/// does (no fill, a failed play, a video closed early). Its clock is real time, so it keeps running while the game
/// is paused for the video.
/// </summary>
public sealed class DesktopAdSdk
{
    public const float LoadSeconds = 1f;
    public const float VideoSeconds = 5f;

    private static DesktopAdSdk? _instance;

    private readonly HashSet<string> readyVideos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> pendingVideos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> pendingBanners = new(StringComparer.Ordinal);
    private readonly HashSet<string> loadedBanners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, string>> networkSettings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, string>> customData = new(StringComparer.Ordinal);
    private DesktopAdSdkRunner? runner;

    public static DesktopAdSdk Instance => _instance ??= new DesktopAdSdk();

    public bool Started { get; private set; }

    /// <summary>The failure it plays; read from the settings when the SDK is made.</summary>
    public DesktopAdFailure Failure { get; set; } = DesktopAdFailureSetting.Read();

    public bool DebugLog { get; private set; }

    public IRewardedVideoListener? RewardedListener { get; private set; }

    public IBannerListener? BannerListener { get; private set; }

    /// <summary>How often a listener was set, per module; the game sets each once a run.</summary>
    public int RewardedListenerSets { get; private set; }

    public int BannerListenerSets { get; private set; }

    /// <summary>The video on screen, or null.</summary>
    public RewardedVideoPlayback? Playing { get; private set; }

    public string? ShownBanner { get; private set; }

    public IReadOnlyDictionary<string, Dictionary<string, string>> NetworkSettings => networkSettings;

    public IReadOnlyDictionary<string, Dictionary<string, string>> CustomData => customData;

    /// <summary>The extras of the last rewarded show, for checking what the game asked for.</summary>
    public IReadOnlyDictionary<string, string>? LastShowExtras { get; private set; }

    /// <summary>A fresh SDK (tests).</summary>
    public static void Reset() => _instance = null;

    public void SetDebug(bool debug) => DebugLog = debug;

    /// <summary>Starts the SDK; the key is a secret of the build and is never written out.</summary>
    public void Init(string appId, string appKey)
    {
        Started = true;
        Debug.Log($"[ads] SDK started for app {appId}{(appKey.Length == 0 ? " without an app key" : string.Empty)}");
    }

    public void SetRewardedListener(IRewardedVideoListener listener)
    {
        RewardedListener = listener;
        RewardedListenerSets++;
    }

    public void SetBannerListener(IBannerListener listener)
    {
        BannerListener = listener;
        BannerListenerSets++;
    }

    public void SetNetworkSettings(string placementId, Dictionary<string, string> settings) => networkSettings[placementId] = settings;

    public void SetCustomData(string placementId, Dictionary<string, string> data) => customData[placementId] = data;

    public void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        _ = extras;
        if (!Started)
        {
            RewardedListener?.OnLoadFailed(placementId, 1, "the SDK has not started");
            return;
        }

        // Like a real SDK, it answers later, never inside the request: a video already loaded is reported again on
        // the next tick.
        pendingVideos.TryAdd(placementId, readyVideos.Contains(placementId) ? LoadSeconds : 0f);
        EnsureRunner();
    }

    public bool HasRewardedVideo(string placementId) => readyVideos.Contains(placementId) && Playing is null;

    public void ShowRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        LastShowExtras = extras;
        if (!HasRewardedVideo(placementId))
        {
            RewardedListener?.OnPlayFailed(placementId, 2, "no video is ready");
            return;
        }

        readyVideos.Remove(placementId);
        if (Failure == DesktopAdFailure.playFail)
        {
            Debug.Log("[ads] rewarded video fails to play (stand-in failure setting)");
            RewardedListener?.OnPlayFailed(placementId, 3, "the video could not be played");
            return;
        }

        var overlay = RewardedVideoOverlay.Open();
        var playback = new RewardedVideoPlayback(placementId, VideoSeconds, overlay);
        Playing = playback;
        if (overlay is not null)
        {
            overlay.CloseRequested = () => CloseEarly(playback);
        }

        EnsureRunner();
        Debug.Log($"[ads] rewarded video plays for {VideoSeconds:0} s");
        RewardedListener?.OnPlayStart(placementId);
    }

    /// <summary>The player closes the video before its end: it goes without a reward.</summary>
    public void CloseEarly(RewardedVideoPlayback playback)
    {
        if (Playing != playback)
        {
            return;
        }

        Playing = null;
        playback.Overlay?.Close();
        Debug.Log("[ads] rewarded video closed early: no reward");
        RewardedListener?.OnClosed(playback.PlacementId, false);
    }

    public void LoadBanner(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        _ = extras;
        if (!Started)
        {
            BannerListener?.OnLoadFailed(placementId, 1, "the SDK has not started");
            return;
        }

        pendingBanners.TryAdd(placementId, 0f);
        EnsureRunner();
    }

    public void ShowBanner(string placementId)
    {
        if (!loadedBanners.Contains(placementId))
        {
            return;
        }

        ShownBanner = placementId;
        BannerPlaceholder.Show();
        BannerListener?.OnImpression(placementId);
    }

    public void RemoveBanner(string placementId)
    {
        loadedBanners.Remove(placementId);
        if (ShownBanner == placementId)
        {
            ShownBanner = null;
            BannerPlaceholder.Hide();
        }
    }

    /// <summary>Advances loads and the playing video by real seconds.</summary>
    public void Tick(float seconds)
    {
        // Called every frame: the loads are only walked, and their callbacks only made, while some are pending.
        if (pendingVideos.Count > 0)
        {
            Advance(pendingVideos, seconds, VideoLoaded);
        }

        if (pendingBanners.Count > 0)
        {
            Advance(pendingBanners, seconds, BannerLoaded);
        }

        if (Playing is { } early && Failure == DesktopAdFailure.closeEarly && early.Remaining <= VideoSeconds / 2f)
        {
            CloseEarly(early);
        }
        else if (Playing is { } playback && playback.Advance(seconds))
        {
            Playing = null;
            playback.Overlay?.Close();
            RewardedListener?.OnPlayEnd(playback.PlacementId);
            RewardedListener?.OnReward(playback.PlacementId);
            RewardedListener?.OnClosed(playback.PlacementId, true);
        }
    }

    private void VideoLoaded(string placement)
    {
        if (Failure == DesktopAdFailure.noFill)
        {
            RewardedListener?.OnLoadFailed(placement, 4, "no fill");
            return;
        }

        readyVideos.Add(placement);
        RewardedListener?.OnLoaded(placement);
    }

    private void BannerLoaded(string placement)
    {
        loadedBanners.Add(placement);
        BannerListener?.OnLoaded(placement);
    }

    private static void Advance(Dictionary<string, float> pending, float seconds, Action<string> done)
    {
        foreach (var placement in pending.Keys.ToList())
        {
            var waited = pending[placement] + seconds;
            if (waited >= LoadSeconds)
            {
                pending.Remove(placement);
                done(placement);
            }
            else
            {
                pending[placement] = waited;
            }
        }
    }

    private void EnsureRunner()
    {
        if (Engine.EngineObject.IsAlive(runner))
        {
            return;
        }

        var go = new GameObject("AdSdkRunner");
        GameObject.DontDestroyOnLoad(go);
        runner = go.AddComponent<DesktopAdSdkRunner>();
    }
}
