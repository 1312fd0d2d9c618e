using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>The big gold burst, restarted each time gold rains on the player.</summary>
public sealed class GoldBigEffectView : Component
{
    public ParticlePlayControll? goldEffect;

    public void AddListening() => EventCenter.AddListener(EGameEvent.BigGoldEffectPlay, Play);

    public void RemoveListening() => EventCenter.RemoveListener(EGameEvent.BigGoldEffectPlay, Play);

    public void Play() => goldEffect?.Play(true);
}
