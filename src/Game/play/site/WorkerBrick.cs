using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>The brick shape a worker shows in its hands while the real brick rides hidden; it wears the gold look with the buff.</summary>
public sealed class WorkerBrick : Component
{
    public const string GoldEffectName = "GoldBrickEffect";

    public MeshRenderer? mesh;

    /// <summary>Where the gold effect sits.</summary>
    public Transform? childCenter;

    private PooledObj? m_goldBrick;
    private Material? m_mat;

    public bool ShowsGold => m_goldBrick is not null;

    /// <summary>Shows the copy in the held brick's material.</summary>
    public void SetEnable(Material? material)
    {
        m_mat = material;
        if (mesh is not null && material is not null)
        {
            mesh.SharedMaterial = material;
        }

        GameObject.SetActive(true);
    }

    public void SetDisable()
    {
        GameObject.SetActive(false);
        ReturnGoldEffect();
    }

    protected override void Update()
    {
        var buff = BuildingHooks.GoldBuffActive();
        if (buff && m_goldBrick is null)
        {
            m_goldBrick = ObjRes.CreatObj<PooledObj>(GoldEffectName);
            if (m_goldBrick is not null)
            {
                m_goldBrick.Transform.SetParent(childCenter ?? Transform, false);
                m_goldBrick.Transform.LocalPosition = Vector3.Zero;
            }

            m_mat = mesh?.SharedMaterial;
            if (mesh is not null && BuildingHooks.Looks?.GoldBrickMaterial is { } gold)
            {
                mesh.SharedMaterial = gold;
            }
        }
        else if (!buff && m_goldBrick is not null)
        {
            ReturnGoldEffect();
            if (mesh is not null && m_mat is not null)
            {
                mesh.SharedMaterial = m_mat;
            }
        }
    }

    private void ReturnGoldEffect()
    {
        m_goldBrick?.DestroyObj();
        m_goldBrick = null;
    }
}
