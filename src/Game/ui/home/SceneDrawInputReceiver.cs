using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// Turns the camera rig with drags alone. It sits on the HUD layers that hold widgets over the site, with no graphic
/// of its own: a drag that starts on one of their buttons comes up to it (and the button lets go without a click),
/// while taps stay the widgets' and the scene's tap surface keeps its own.
/// </summary>
public sealed class SceneDrawInputReceiver : Component, IDragHandler
{
    public void OnDrag(PointerEventData data) => EventCenter.Broadcast(EGameEvent.home_CameraDrag, data.Delta);
}
