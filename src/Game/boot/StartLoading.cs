using Engine;
using Game.Framework;
using Game.Services;

namespace Game.Boot;

/// <summary>The privacy scene's component: waits for the stored consent, then loads the main scene once.</summary>
public sealed class StartLoading : Component
{
    public const string PrivacyKey = UnionSdkCallback.PrivacyKey;

    private bool loaded;

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(PrivacyKey))
        {
            AndroidUtils.Instance.ShowPrivacy();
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
