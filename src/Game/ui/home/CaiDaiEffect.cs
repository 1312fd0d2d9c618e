/*
 * Switches the confetti object on when the play event arrives, for as long as AddListening is in
 * force and until RemoveListening ends it.
 */
using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>The confetti over a finished building.</summary>
public sealed class CaiDaiEffect : Component
{
    public GameObject? effect;

    public void AddListening() => EventCenter.AddListener(EGameEvent.home_CaidaiEffectPlay, Show);

    public void RemoveListening() => EventCenter.RemoveListener(EGameEvent.home_CaidaiEffectPlay, Show);

    public void Show() => effect?.SetActive(true);
}
