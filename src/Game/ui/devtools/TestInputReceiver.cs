using Engine;
using Engine.UI;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// A plain tap surface for checking the home's taps without the tutorial: a tap gives the home game's tap buff,
/// counts it and vibrates; while obstacle boxes are out it opens the box under the tap. A drag turns the camera rig.
/// </summary>
public sealed class TestInputReceiver : Component, IPointerClickHandler, IDragHandler
{
    public const long VibrateMilliseconds = 35;

    /// <summary>Taps that found a home game to give the buff to.</summary>
    public int BuffTaps { get; private set; }

    public void OnPointerClick(PointerEventData data)
    {
        if (!data.Dragging)
        {
            Tap(data.Position);
        }
    }

    public void Tap(System.Numerics.Vector2 screen)
    {
        var home = HomeController.HasInstance ? HomeController.Instance : null;
        if (home?.MainBuildGame is { } game)
        {
            game.ClickBuffOn();
            UMManager.Instance.CallUm(SceneInputReceiver.ClickBuffEvent);
            VibrateManger.Instance.PlayOnShot(VibrateMilliseconds);
            BuffTaps++;
        }

        if (home?.GameAdBuff is { ObsAdActive: true } && Camera.Main is { } camera
            && Physics.RaycastTagged(camera.ScreenPointToRay(screen), SceneTapTags.Obs, out var hit))
        {
            hit.GameObject.GetComponentInParent<ObsAdObj>()?.OnClickObs();
        }
    }

    public void OnDrag(PointerEventData data) => EventCenter.Broadcast(EGameEvent.home_CameraDrag, data.Delta);
}
