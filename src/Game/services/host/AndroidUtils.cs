using Engine;

namespace Game.Services;

/// <summary>The game's single object for the calls to the app around it: permission, privacy, language and the store page.</summary>
public sealed class AndroidUtils : Singleton<AndroidUtils>
{
    public const string PermissionTarget = "GameEntry";
    public const string PermissionMethod = "PermissionCallBack";

    private string m_systemLanguage = string.Empty;

    /// <summary>The app around the game; the desktop's answers with in-game dialogs and the system's settings.</summary>
    public static IAndroidHost Host { get; set; } = new DesktopHost();

    /// <summary>
    /// The permission step: granted at once on a channel without the prompt, else the loading waits while the host
    /// asks the player; the answer comes back to "GameEntry" as <see cref="AdCallBackReceiver.PermissionCallBack"/>, and a
    /// refusal is announced for the game's prompt, which asks again from its button.
    /// </summary>
    public void CheckPermission()
    {
        if (!Configs.ChannelConfig.ShowPermission)
        {
            PermissionSuccess();
            return;
        }

        RuntimeConfig.PermissionReady = false;
        Host.RequestPermission(PermissionTarget, PermissionMethod);
    }

    /// <summary>The granted permission: the loading may leave, the ad player of the remote switches comes on, then analytics start.</summary>
    public void PermissionSuccess()
    {
        RuntimeConfig.PermissionReady = true;
        AdManager.Instance.Init(ConfigModel.BMSConfig.AdChannel ?? string.Empty);
        UMManager.Instance.InitUmManager();
    }

    public void ShowPrivacy() => Host.ShowPrivacy();

    /// <summary>The device language, asked of the host until it names one; "en" when it cannot tell.</summary>
    public string GetSystemLanguage()
    {
        if (m_systemLanguage.Length > 0)
        {
            return m_systemLanguage;
        }

        m_systemLanguage = Host.GetSystemLanguage() ?? "en";
        return m_systemLanguage;
    }

    /// <summary>The rating's jump to the game's store page.</summary>
    public void JumpStore(string storePackage, string appId) => Host.JumpStore(storePackage, appId);

    /// <summary>A language tag of the other mobile platform as the game's code.</summary>
    public static string IOSLanguage(string tag)
    {
        if (tag.Contains("zh-Hans", StringComparison.Ordinal))
        {
            return "zh";
        }

        if (tag.Contains("zh-Hant", StringComparison.Ordinal))
        {
            return "zh-tw";
        }

        return Array.Find(["en", "ja", "ko", "ms", "th", "vi"], code => tag.Contains(code, StringComparison.Ordinal)) ?? "en";
    }

    public static bool UINeedAdpte() => true;
}
