/*
 * Carries one ray hit; in a miss's default value, Collider is null.
 */
using System.Numerics;

namespace Engine;

public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;

    public GameObject GameObject => Collider.GameObject;
}
