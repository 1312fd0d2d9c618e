using Engine;
using Game.Framework;

namespace Game.Boot;

/// <summary>The privacy scene's component: waits for the stored consent, then loads the main scene once.</summary>
public sealed class StartLoading : Component
{
    public const string PrivacyKey = "privacy";

    /// <summary>Asks the host to show the privacy terms; the host stores the consent when the user accepts.</summary>
    public static Action ShowPrivacy { get; set; } = static () => Debug.Log("Privacy terms requested");

    private bool loaded;

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(PrivacyKey))
        {
            ShowPrivacy();
        }
    }

    protected override void Update()
    {
        if (!loaded && PlayerPrefs.HasKey(PrivacyKey))
        {
            loaded = true;
            SceneManager.LoadSceneAsync(GameScenes.MainSceneIndex);
        }
    }
}
