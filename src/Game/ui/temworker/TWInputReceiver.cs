using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The canteen's tap surface under the view's widgets: every tap hurries the canteen along, and a tap on the
/// helicopter or its marker opens the more-seats offer.
/// </summary>
public sealed class TWInputReceiver : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!GameData.HasInstance)
        {
            return;
        }

        GameData.Instance.TemWkGame.ClickBuffOn();
        UMManager.Instance.CallUm("ClickBuff");
        VibrateManger.Instance.PlayOnShot(35);
        if (RuntimeConfig.TemCamera is { } camera
            && Physics.RaycastTagged(camera.ScreenPointToRay(eventData.Position), CanteenBuilder.TishiTag, out _))
        {
            EventCenter.Broadcast(EGameEvent.home_Tem_OpenSeatsView);
        }
    }
}
