using Engine;

namespace Game.Services;

/// <summary>
/// The privacy scene's receiver of the host's privacy answer, addressed as "unionSdkCallback". An accepted privacy
/// is stored at once; a declined one quits the game cleanly, since it cannot be played without it.
/// </summary>
public sealed class UnionSdkCallback : Component
{
    public const string ObjectName = "unionSdkCallback";
    public const string PrivacyKey = "privacy";

    protected override void Start() => GameObject.Name = ObjectName;

    public void onPrivacyAccept()
    {
        PlayerPrefs.SetString(PrivacyKey, "1");
        PlayerPrefs.Save();
    }

    public void onPrivacyReject()
    {
        Debug.Log("Privacy terms declined: the game closes");
        Application.Quit();
    }
}
