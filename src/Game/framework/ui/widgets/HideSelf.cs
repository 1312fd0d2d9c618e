using Engine;

namespace Game.Framework;

/// <summary>Hides its own object when told (the end of an animation).</summary>
public sealed class HideSelf : Component
{
    public void OnHide() => GameObject.SetActive(false);
}
