using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The touch surface over the building site, behind every other HUD widget. A tap first goes to the site object under
/// it (the nearest collider tagged as a tap target: obstacle box, ad brick car, puzzle entry), then gives the tap speed
/// buff; a drag turns the camera rig. It also runs the tutorial's first two steps: the welcome, which the first tap
/// closes, and the tap step, which a tap closes once it has been seen for three seconds.
/// </summary>
public sealed class SceneInputReceiver : Component, IPointerClickHandler, IDragHandler, IHudWidget
{
    public const long TapVibrateMilliseconds = 35;
    public const string ClickBuffEvent = "ClickBuff";

    public UserData? m_UserData;

    public BuildGame? m_game;

    public IBuildGameAD? m_gameAd;

    private HomeTapSteps? m_steps;

    /// <summary>The tutorial's welcome and tap steps while this surface runs them.</summary>
    public HomeTapSteps? Steps => m_steps;

    /// <summary>Taps handed to site objects; for tests and the status line.</summary>
    public int TargetTaps { get; private set; }

    public void Wire() => Init();

    public void Unwire() => Release();

    public void Init()
    {
        var home = HomeController.Instance;
        m_UserData = home.CurUserData;
        m_game = home.MainBuildGame;
        m_gameAd = home.GameAdBuff;
        EventCenter.AddListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
        if (m_UserData is { } user)
        {
            m_steps = new HomeTapSteps(user, RectTransform.Of(GameObject));
            StartCoroutine(m_steps.Run());
        }
    }

    public void Release()
    {
        EventCenter.RemoveListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
        StopAllCoroutines();
        m_UserData = null;
        m_game = null;
        m_gameAd = null;
        m_steps = null;
    }

    /// <summary>The tutorial's skip button finishes the tap step.</summary>
    public void NewHandSkin(NewHandTypes type) => m_steps?.Skin(type);

    public void OnPointerClick(PointerEventData data)
    {
        // The end of a drag is no tap.
        if (data.Dragging)
        {
            return;
        }

        Tap(data.Position);
    }

    /// <summary>What a tap at a window pixel does: the site object under it first, then the tap buff.</summary>
    public void Tap(System.Numerics.Vector2 screen)
    {
        if (Camera.Main is { } camera && SceneTapRouter.Route(camera.ScreenPointToRay(screen)))
        {
            TargetTaps++;
        }

        m_game?.ClickBuffOn();
        UMManager.Instance.CallUm(ClickBuffEvent);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "9", "05");
        VibrateManger.Instance.PlayOnShot(TapVibrateMilliseconds);
        m_steps?.Tap();
    }

    public void OnDrag(PointerEventData data) => EventCenter.Broadcast(EGameEvent.home_CameraDrag, data.Delta);
}
