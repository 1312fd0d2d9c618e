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
/// buff; a drag turns the camera rig.
/// </summary>
public sealed class SceneInputReceiver : Component, IPointerClickHandler, IDragHandler, IHudWidget
{
    public const long TapVibrateMilliseconds = 35;
    public const string ClickBuffEvent = "ClickBuff";

    public UserData? m_UserData;

    public BuildGame? m_game;

    public IBuildGameAD? m_gameAd;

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
    }

    public void Release()
    {
        m_UserData = null;
        m_game = null;
        m_gameAd = null;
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
    }

    public void OnDrag(PointerEventData data) => EventCenter.Broadcast(EGameEvent.home_CameraDrag, data.Delta);
}
