using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>The pot follows its animator: boiling, its lid rattles and it steams; otherwise it stands still.</summary>
public sealed class PotBoil : Component
{
    public Animator animator = null!;
    public Transform lid = null!;
    public GameObject steam = null!;

    private float m_time;

    protected override void Update()
    {
        var boiling = animator.IsInState(CanteenTemplates.CookState);
        if (steam.ActiveSelf != boiling)
        {
            steam.SetActive(boiling);
        }

        m_time += Time.DeltaTime * animator.Speed;
        var lift = boiling ? MathF.Abs(MathF.Sin(m_time * 14f)) * 0.06f : 0f;
        lid.LocalPosition = new Vector3(0f, 0.56f + lift, 0f);
    }
}
