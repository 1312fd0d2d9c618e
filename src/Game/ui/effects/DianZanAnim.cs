using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>A like-pop: each time it is shown it rises for a moment, then hides itself and goes back to where it started.</summary>
public sealed class DianZanAnim : Component
{
    public float time = 0.3f;
    public float time0;
    public float speed = 10f;
    public Vector3 pos;

    protected override void OnEnable()
    {
        time0 = time;
        pos = Transform.LocalPosition;
    }

    protected override void Update()
    {
        time0 -= Time.DeltaTime;
        if (time0 > 0f)
        {
            Transform.LocalPosition += Vector3.Transform(Vector3.UnitY, Transform.LocalRotation) * (speed * Time.DeltaTime);
            return;
        }

        time0 = time;
        GameObject.SetActive(false);
        Transform.LocalPosition = pos;
    }
}
