using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>The big diamond burst, restarted each time diamonds are won.</summary>
public sealed class DiamondBigEffectView : Component
{
    public ParticlePlayControll? DiamondEffect;

    public void AddListening() => EventCenter.AddListener(EGameEvent.BigDiamondEffectPlay, Play);

    public void RemoveListening() => EventCenter.RemoveListener(EGameEvent.BigDiamondEffectPlay, Play);

    public void Play() => DiamondEffect?.Play(true);
}
