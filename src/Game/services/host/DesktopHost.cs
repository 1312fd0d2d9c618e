using System.Globalization;
using Engine;

namespace Game.Services;

/// <summary>
/// The desktop as the app around the game: the permission request and the privacy terms are in-game dialogs whose
/// choice comes back as a host message, the language is the system's, and the store page is the build's configured
/// address, opened through the engine's web-only opener (nothing when the build has none).
/// </summary>
public sealed class DesktopHost : IAndroidHost
{
    public const string PermissionDialog = "HostPermission";
    public const string PrivacyDialog = "HostPrivacy";

    public void RequestPermission(string target, string method) => HostDialog.Open(
        PermissionDialog,
        EarlyTexts.Get("HostPermission.title", "Allow Brick Town?"),
        EarlyTexts.Get("HostPermission.body", "Brick Town asks to use the device's storage and network for its videos and their rewards."),
        EarlyTexts.Get("HostPermission.deny", "Deny"),
        () => HostMessages.Send(target, method, AdCallBackReceiver.PermissionRefused),
        EarlyTexts.Get("HostPermission.allow", "Allow"),
        () => HostMessages.Send(target, method, "YES"));

    public void ShowPrivacy() => HostDialog.Open(
        PrivacyDialog,
        EarlyTexts.Get("HostPrivacy.title", "Privacy"),
        EarlyTexts.Get(
            "HostPrivacy.body",
            "Brick Town keeps your progress on this computer and counts how the game is played to make it better. "
            + "Nothing that names you leaves this computer. Accept to play; decline closes the game."),
        EarlyTexts.Get("HostPrivacy.decline", "Decline"),
        static () => HostMessages.Send(UnionSdkCallback.ObjectName, nameof(UnionSdkCallback.onPrivacyReject)),
        EarlyTexts.Get("HostPrivacy.accept", "Accept"),
        static () => HostMessages.Send(UnionSdkCallback.ObjectName, nameof(UnionSdkCallback.onPrivacyAccept)));

    public string? GetSystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        return culture.Equals(CultureInfo.InvariantCulture) ? null : culture.TwoLetterISOLanguageName;
    }

    public void JumpStore(string storePackage, string appId) => Framework.Utils.OpenUrl(BuildFlavour.Current.Community.StorePage);
}
