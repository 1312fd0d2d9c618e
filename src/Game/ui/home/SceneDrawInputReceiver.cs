using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>A touch surface that only turns the camera rig with drags.</summary>
public sealed class SceneDrawInputReceiver : Component, IDragHandler
{
    public void OnDrag(PointerEventData data) => EventCenter.Broadcast(EGameEvent.home_CameraDrag, data.Delta);
}
