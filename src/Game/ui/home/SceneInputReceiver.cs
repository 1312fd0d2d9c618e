using System.Collections;
using System.Numerics;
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
    public const float ShowDelaySeconds = 0.4f;
    public const float RetestSeconds = 0.2f;
    public const float TapStepSeconds = 3f;

    public UserData? m_UserData;

    public BuildGame? m_game;

    public IBuildGameAD? m_gameAd;

    public NewHandObj? m_welcomeNewhand;

    public NewHandObj? m_newHandObj;

    /// <summary>Game time when the tap step was shown.</summary>
    public float timer;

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
        StartCoroutine(DelayShow());
    }

    public void Release()
    {
        EventCenter.RemoveListener<NewHandTypes>(EGameEvent.home_NewHandSkin, NewHandSkin);
        StopAllCoroutines();
        m_UserData = null;
        m_game = null;
        m_gameAd = null;
        m_welcomeNewhand = null;
        m_newHandObj = null;
    }

    /// <summary>The welcome step for a new player, then, once it is done, the tap step.</summary>
    public IEnumerator DelayShow()
    {
        yield return new WaitForSeconds(ShowDelaySeconds);
        if (m_UserData is not { } user)
        {
            yield break;
        }

        var welcome = new NewHandObj(NewHandTypes.nhHomewelcome, user.NewHandIndex);
        if (welcome.Check(user.NewHandIndex))
        {
            welcome.Show(Transform.Position, Vector2.Zero, false);
            m_welcomeNewhand = welcome;
        }

        while (user.NewHandIndex < 0)
        {
            yield return new WaitForSeconds(RetestSeconds);
        }

        var tap = new NewHandObj(NewHandTypes.nhClickScreen, user.NewHandIndex);
        if (tap.Check(user.NewHandIndex))
        {
            tap.Show(Transform.Position, Vector2.Zero, true);
            m_newHandObj = tap;
            timer = Time.Now;
        }
    }

    /// <summary>The tutorial's skip button finishes the tap step.</summary>
    public void NewHandSkin(NewHandTypes type)
    {
        if (m_newHandObj is { } step && step.GetMType() == type)
        {
            FinishStep(step);
            m_newHandObj = null;
        }
    }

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
        if (m_welcomeNewhand is { } welcome)
        {
            FinishStep(welcome);
            m_welcomeNewhand = null;
        }
        else if (m_newHandObj is { } step && Time.Now - timer >= TapStepSeconds)
        {
            FinishStep(step);
            m_newHandObj = null;
        }
    }

    private static void FinishStep(NewHandObj step)
    {
        step.Click();
        step.Finish();
    }

    public void OnDrag(PointerEventData data) => EventCenter.Broadcast(EGameEvent.home_CameraDrag, data.Delta);
}
