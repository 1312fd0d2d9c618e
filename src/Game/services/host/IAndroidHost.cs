namespace Game.Services;

/// <summary>
/// The app around the game: it asks the player for the runtime permission and the privacy terms and answers later
/// by a host message, reads the device language and opens the store page.
/// </summary>
public interface IAndroidHost
{
    /// <summary>Asks for the permission; answers by sending <paramref name="method"/> with "NO" or another text to <paramref name="target"/>.</summary>
    void RequestPermission(string target, string method);

    /// <summary>Shows the privacy terms; answers by sending "onPrivacyAccept" or "onPrivacyReject" to "unionSdkCallback".</summary>
    void ShowPrivacy();

    /// <summary>The device language code, or null when the host cannot tell.</summary>
    string? GetSystemLanguage();

    /// <summary>Opens the game's page in the store app named by <paramref name="storePackage"/>.</summary>
    void JumpStore(string storePackage, string appId);
}
