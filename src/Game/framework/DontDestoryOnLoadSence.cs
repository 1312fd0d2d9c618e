using Engine;

namespace Game.Framework;

/// <summary>Keeps its scene object alive across scene loads (the game entry and the UI root need this).</summary>
public sealed class DontDestoryOnLoadSence : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
