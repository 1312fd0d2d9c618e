using System.Text.Json;
using Game.Data;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// The ad back-end over the ad-mediation SDK: rewarded videos and the bottom banner. It turns the game's requests into
/// SDK calls and the SDK's callbacks into the ad manager's flags, and never grants anything itself.
/// </summary>
public sealed class MediationAdPlayer : IADPlayer
{
    public const string ApplicationId = "a5f3c81e07b92d";
    public const string mPlacementId_rewardvideo_all = "b61d0e4a93c7f2";
    public const string mPlacementId_native_all = "c27e9f5b04a8d1";

    /// <summary>Scenario ids of the kinds 0 to 21; an empty text for the kinds that have none.</summary>
    private static readonly string[] Scenarios =
    [
        "d01a7c3e58b9f0", "d02b8d4f69c0a1", "d03c9e507ad1b2", "d04da0618be2c3", "d05eb1729cf3d4",
        string.Empty, string.Empty,
        "d07fc283ad04e5", "d08ad394be15f6", "d09be4a5cf2607",
        string.Empty,
        "d11cf5b6d03718",
        string.Empty,
        "d13d06c7e14829",
        string.Empty, string.Empty, string.Empty,
        "d17e17d8f2593a", "d18f28e9036a4b", "d19a39fa147b5c", "d20b4a0b258c6d", "d21c5b1c369d7e",
    ];

    private static RewardedVideoListener? callbackListener;
    private static BannerCallback? bannerCallback;
    private static volatile bool bannerLoad;
    private static volatile bool bannerloading;

    /// <summary>The SDK this player drives; the desktop's stand-in by default.</summary>
    public static Func<DesktopAdSdk> Sdk { get; set; } = static () => DesktopAdSdk.Instance;

    /// <summary>The SDK's application key, a secret of the build.</summary>
    public static Func<string> ApplicationKey { get; set; } = static () => BuildFlavour.Current.AdAppKey;

    public static bool BannerLoad
    {
        get => bannerLoad;
        internal set => bannerLoad = value;
    }

    public static bool BannerLoading
    {
        get => bannerloading;
        internal set => bannerloading = value;
    }

    public void Init(bool showSplash)
    {
        _ = showSplash;
        var sdk = Sdk();
        sdk.SetDebug(false);
        sdk.Init(ApplicationId, ApplicationKey());
    }

    public bool LoadRewardAD()
    {
        var sdk = Sdk();
        if (callbackListener is null)
        {
            callbackListener = new RewardedVideoListener();
            sdk.SetRewardedListener(callbackListener);
            sdk.SetNetworkSettings(mPlacementId_rewardvideo_all, addsetting());
        }

        sdk.SetCustomData(mPlacementId_rewardvideo_all, new Dictionary<string, string>(StringComparer.Ordinal) { ["placement_custom_key"] = "placement_custom" });
        sdk.LoadRewardedVideo(mPlacementId_rewardvideo_all, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["age"] = "22",
            ["sex"] = "lady",
            ["rv"] = "1",
        });
        return false;
    }

    public void ShowRewardAD(int id)
    {
        var sdk = Sdk();
        if (!sdk.HasRewardedVideo(mPlacementId_rewardvideo_all))
        {
            // The manager thought a video was ready: it was wrong, so the video counts as failed and is loaded again.
            AdManager.Instance.OnRewardShowFailed();
            EventCenter.Broadcast(EGameEvent.home_AdMsg);
            return;
        }

        // Marked before the call: an SDK that fails at once clears it again from inside the call.
        UMManager.IsPlayingAds = true;
        sdk.ShowRewardedVideo(mPlacementId_rewardvideo_all, GetScenario(id));
    }

    public void CheckRewardAD()
    {
    }

    public void LoadFullScreenAD()
    {
    }

    public void ShowFullScreenAD()
    {
    }

    public void ShowSplash()
    {
    }

    public void LoadBanner()
    {
        if (bannerLoad || bannerloading)
        {
            return;
        }

        bannerloading = true;
        var sdk = Sdk();
        if (bannerCallback is null)
        {
            bannerCallback = new BannerCallback();
            sdk.SetBannerListener(bannerCallback);
        }

        sdk.LoadBanner(mPlacementId_native_all, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["age"] = "22",
            ["sex"] = "lady",
            ["banner"] = "2",
            ["banner_size"] = "960x150px",
        });
    }

    public void ShowBanner()
    {
        if (bannerLoad)
        {
            Sdk().ShowBanner(mPlacementId_native_all);
        }
    }

    public void HideBanner()
    {
        bannerLoad = false;
        Sdk().RemoveBanner(mPlacementId_native_all);
    }

    public static Dictionary<string, string> GetScenario(int id) =>
        new(StringComparer.Ordinal) { ["Scenario"] = id >= 0 && id < Scenarios.Length ? Scenarios[id] : string.Empty };

    /// <summary>The rewarded placement's settings per ad network, each as JSON text.</summary>
    public static Dictionary<string, string> addsetting()
    {
        var empty = new Dictionary<string, object>();
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var network in new[] { "2", "6", "5", "4", "3", "7", "9", "10", "11", "12" })
        {
            settings[network] = JsonSerializer.Serialize(empty);
        }

        settings["13"] = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["orientation"] = 1,
            ["isSoundEnable"] = true,
            ["isBackButtonImmediatelyEnable"] = false,
        });
        settings["14"] = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["enableConfirmationDialog"] = false,
            ["enableResultsDialog"] = false,
        });
        settings["15"] = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["requirePermission"] = true,
            ["orientation"] = 1,
            ["supportDeepLink"] = true,
            ["rewardName"] = "金币",
            ["rewardCount"] = 1,
        }, new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        return settings;
    }

    /// <summary>A fresh run: listeners registered again on the next load, no banner (tests).</summary>
    internal static void Reset()
    {
        callbackListener = null;
        bannerCallback = null;
        bannerLoad = false;
        bannerloading = false;
    }
}
