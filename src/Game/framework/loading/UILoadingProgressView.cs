using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The progress screen inside the loading window: loads a scene in the background and fills its bar, moving its
/// logo along and showing the percentage, for at least the minimum time.
/// </summary>
public sealed class UILoadingProgressView : Component
{
    public const float FadeSeconds = 0.4f;
    public const float LogoTravel = 800f;

    public enum HideType
    {
        none = 0,
        fadeout = 1,
    }

    public HideType hideType;
    public Image? loading;
    public Transform? logo;

    /// <summary>The badge, the bar and the texts: they go at once when the screen hands over, so only the sky fades.</summary>
    public List<GameObject> foreground = [];
    public Text? textProcess;

    private Tween? _hide;

    /// <summary>The scene is loaded and the minimum time has passed.</summary>
    public bool Finish { get; private set; }

    public void LoadGameScene(string _name, UILoadingFillData _data)
    {
        Finish = false;
        StartCoroutine(Load(_name, _data));
    }

    public void SetFill(float _percent)
    {
        if (loading is not null)
        {
            loading.FillAmount = _percent;
        }

        if (logo is not null)
        {
            var y = logo.LocalPosition.Y;
            logo.LocalPosition = new Vector3(LogoTravel * _percent - LogoTravel / 2f, y, 0f);
        }

        if (textProcess is not null)
        {
            textProcess.Value = ((int)(100f * _percent)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    public void HideLoading(Action onHided)
    {
        if (hideType != HideType.fadeout)
        {
            onHided();
            return;
        }

        // A logo fading over the site reads as a ghost of the loading screen; only the backdrop cross-fades.
        foreach (var part in foreground)
        {
            part.SetActive(false);
        }

        var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _hide = group.DOFade(0f, FadeSeconds).OnComplete(() =>
        {
            _hide = null;
            onHided();
        });
    }

    /// <summary>Stops a fade-out that is under way, so that its end does nothing.</summary>
    public void CancelHide()
    {
        _hide?.Kill();
        _hide = null;
    }

    private IEnumerator Load(string sceneName, UILoadingFillData data)
    {
        var minimum = MathF.Max(0f, data.minLoadTime);
        var load = SceneManager.LoadSceneAsync(sceneName);
        if (load is null)
        {
            // Waiting for a load that never started would hold the screen for ever; the current scene stays.
            Debug.LogError($"Loading scene '{sceneName}' was refused; the loading screen finishes without it");
        }

        var timer = 0f;
        while (load is { IsDone: false })
        {
            yield return new WaitForEndOfFrame();
            timer += Time.DeltaTime;
            SetFill(MathF.Min(load.Progress, minimum <= 0f ? 1f : timer / minimum));
        }

        while (timer < minimum)
        {
            yield return new WaitForEndOfFrame();
            timer = MathF.Min(timer + Time.DeltaTime, minimum);
            SetFill(timer / minimum);
        }

        SetFill(1f);
        Finish = true;
    }
}
