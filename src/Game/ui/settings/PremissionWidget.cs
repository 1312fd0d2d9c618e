using Engine;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The prompt after a refused permission. It lives with its object for the whole run, comes up each time the app
/// around the game reports a refusal, and stays until its button asks for the permission again. A player who will
/// not give it can leave the game from it instead.
/// </summary>
public sealed class PremissionWidget : Component
{
    /// <summary>The prompt's content, hidden until a refusal comes.</summary>
    public GameObject? child;

    public Button? retryButton;
    public Button? quitButton;

    public bool Showing => child is { ActiveSelf: true };

    protected override void Awake()
    {
        EventCenter.AddListener(EGameEvent.Android_PremissionError, Show);
        retryButton?.OnClick.AddListener(OnClick);
        quitButton?.OnClick.AddListener(OnQuit);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EGameEvent.Android_PremissionError, Show);
        retryButton?.OnClick.RemoveAllListeners();
        quitButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Shows the prompt. A refusal can come before start-up has loaded the language, so the prompt loads the one the
    /// game is about to choose and reads its texts again.
    /// </summary>
    public void Show()
    {
        if (child is null)
        {
            return;
        }

        EarlyTexts.EnsureLanguage();
        child.SetActive(true);
        foreach (var label in child.GetComponentsInChildren<Localize>(true))
        {
            label.LanguageChange();
        }
    }

    /// <summary>The prompt goes and the permission is asked for again; a second refusal brings it back.</summary>
    public void OnClick()
    {
        if (!Showing)
        {
            return;
        }

        child!.SetActive(false);
        AndroidUtils.Instance.CheckPermission();
    }

    private void OnQuit()
    {
        if (!Showing)
        {
            return;
        }

        child!.SetActive(false);
        Debug.Log("Permission refused for good: the game closes");
        Application.Quit();
    }
}
