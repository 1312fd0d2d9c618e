using Engine;

namespace Game.Framework;

/// <summary>Logs how many bricks a building model holds (its mesh renderers), to check content.</summary>
public sealed class CalBrickCount : Component
{
    protected override void Start() =>
        Debug.Log($"{GameObject.Name} {GetComponentsInChildren<MeshRenderer>(true).Length}");
}
