using Engine;

namespace Game.Framework;

/// <summary>Switches an effect object on and off from animation events.</summary>
public sealed class AnimationEffectControll : Component
{
    public GameObject? effect;

    public void PlayEf() => effect?.SetActive(true);

    public void StopEf() => effect?.SetActive(false);
}
