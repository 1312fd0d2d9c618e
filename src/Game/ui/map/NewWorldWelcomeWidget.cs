using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The welcome to a newly reached world, once per world: the game pauses while the world's welcome types itself
/// out; a tap completes the text, the next tap lets the game go on with a short "let's build" banner.
/// </summary>
public sealed class NewWorldWelcomeWidget : Component, IHudWidget, IWorldWelcomeWidget
{
    public const float HintFadeSeconds = 1.2f;
    public const float Step2Seconds = 2f;
    public const float ShrinkSeconds = 0.5f;

    public Button? skinButton;
    public TextConsoleSimulator? consoleSimulator;
    public Image? iconImage;
    public Text? clickText;
    public GameObject? step1;
    public GameObject? step2;
    public TMPLocalize? step2Text;
    public TMPLocalize? worldName;

    /// <summary>The building the player is about to raise, over the world's emblem.</summary>
    public BuildingPictureImage? picture;

    private bool paused;

    public bool Showing => GameObject.ActiveSelf;

    /// <summary>The welcome is due and waits for the loading screen to be gone (its fade would stand still under the pause).</summary>
    public bool Pending { get; private set; }

    public void Wire()
    {
        AddListening();
        HomeForeground.WelcomeWired(this);
    }

    public void Unwire()
    {
        RemoveListening();
        Pending = false;
        if (Showing)
        {
            Hide();
        }

        HomeForeground.WelcomeUnwired(this);
    }

    /// <summary>Shows a pending welcome once no loading screen covers the site; called every frame by the popup layer.</summary>
    public void ShowWhenLoaded()
    {
        if (!Pending || WindowManager.Instance.GetWindow(EWindowType.EWT_LoadingWindow) is { } loading && loading.IsVisible())
        {
            return;
        }

        Pending = false;
        Open();
    }

    public void AddListening()
    {
        skinButton?.OnClick.RemoveAllListeners();
        skinButton?.OnClick.AddListener(OnSkinButtonClick);
    }

    public void RemoveListening() => skinButton?.OnClick.RemoveAllListeners();

    /// <summary>The home window's call once per world: the welcome comes up as soon as no loading screen covers the site.</summary>
    public void ShowWidget() => Pending = true;

    private void Open()
    {
        var map = HomeController.Instance.MapCtr;
        var world = HomeController.Instance.CurUserData?.AtWorld ?? 0;
        var row = map is not null && world >= 0 && world < map.WorldsConfig.Count ? map.WorldsConfig[world] : null;
        if (iconImage is not null && row is not null)
        {
            iconImage.Sprite = ConstructionArt.Get(row.Name);
        }

        if (map is not null)
        {
            picture?.Show(map.GetUserAtRealBuildingID());
        }

        worldName?.ShowWithKey(row?.Name ?? string.Empty, null);
        step1?.SetActive(true);
        if (step2 is not null)
        {
            step2.Transform.DOKill();
            step2.Transform.LocalScale = Vector3.One;
            step2.SetActive(false);
        }

        GameObject.SetActive(true);
        GameStatus.Pause(GameStatus.WorldWelcomeHolder);
        paused = true;
        if (consoleSimulator?.m_TextComponent is { } text)
        {
            text.Value = Localization.Instance.GetValue(row?.WelcomeText ?? string.Empty);
            consoleSimulator.Play();
        }

        if (clickText is not null)
        {
            clickText.DOKill();
            clickText.Alpha = 1f;
            clickText.DOFade(0f, HintFadeSeconds).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
    }

    /// <summary>While the text types, a tap completes it; then a tap lets the game go on.</summary>
    public void OnSkinButtonClick()
    {
        if (consoleSimulator is not null && !consoleSimulator.Finish())
        {
            consoleSimulator.SkinTween();
            return;
        }

        if (!paused)
        {
            return;
        }

        clickText?.DOKill();
        Resume();
        step1?.SetActive(false);
        if (step2 is null)
        {
            Hide();
            return;
        }

        step2.SetActive(true);
        step2.Transform.DOScaleY(0f, ShrinkSeconds).SetDelay(Step2Seconds).OnComplete(Hide);
    }

    public void Hide()
    {
        clickText?.DOKill();
        step2?.Transform.DOKill();
        Resume();
        GameObject.SetActive(false);
    }

    /// <summary>Lives on the popup layer, which stays active while the welcome itself is hidden, and lets a pending welcome show.</summary>
    public sealed class Starter : Component
    {
        public NewWorldWelcomeWidget? widget;

        protected override void Update() => widget?.ShowWhenLoaded();
    }

    private void Resume()
    {
        if (paused)
        {
            paused = false;
            GameStatus.Continue(GameStatus.WorldWelcomeHolder);
        }
    }
}
