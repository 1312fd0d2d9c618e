using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// One brick of a building: placed by its record, taken by a worker or made at a start point, thrown into its
/// place and landed. It comes from the pool and goes back to it when its set is merged.
/// </summary>
public sealed class Brick : PooledObj
{
    public const float RiseTime = 0.18f;
    public const float HangTime = 0.05f;
    public const float DropTime = 0.08f;

    public int BrickID;
    public int BlockID;
    public int LayerID;

    /// <summary>The building set the brick was handed out from, told to the landing; -1 for none.</summary>
    public int SetIndex = -1;

    private MeshRenderer? m_mesh;
    private MeshFilter? m_meshFilter;
    private Transform? m_Parent;
    private Vector3 m_pos;
    private Vector3 m_localAngle;
    private Vector3 m_childCenter;
    private PooledObj? m_trail;
    private PooledObj? m_goldBrick;
    private Material? m_mat;
    private Action? m_brickFinish;

    public MeshRenderer MeshRender => m_mesh ??= GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();

    public MeshFilter Mesh => m_meshFilter ??= GetComponent<MeshFilter>() ?? AddComponent<MeshFilter>();

    /// <summary>The world position the brick lands at.</summary>
    public Vector3 BrickPos => m_pos;

    /// <summary>Local offset of the gold effect on the brick.</summary>
    public Vector3 ChildCenter => m_childCenter;

    /// <summary>True while a landing hook is set (the brick was handed out and has not landed yet).</summary>
    public bool HasFinishHook => m_brickFinish is not null;

    /// <summary>A worker takes the brick: its place is remembered for the throw.</summary>
    public void SetOnHand(int buildingID)
    {
        RememberPlace();
        m_childCenter = buildingID is 4 or 5 ? new Vector3(-0.25f, 0f, 0f) : new Vector3(0f, 0f, 0.25f);
    }

    /// <summary>The brick is made at a start point (super worker, ad brick car) with a trail behind it.</summary>
    public void SetUp(Vector3 startPosition)
    {
        RememberPlace();
        Transform.Position = startPosition;
        Transform.LocalEulerAngles = Vector3.Zero;
        m_trail = ObjRes.CreatObj<PooledObj>("SupermanBrickTrail");
        if (m_trail is not null)
        {
            m_trail.Transform.SetParent(Transform, false);
            m_trail.Transform.LocalPosition = Vector3.Zero;
        }

        GameObject.SetActive(true);
        StartCoroutine(UpdateActive());
    }

    /// <summary>Throws the brick to its place; it lands 0.31 s later.</summary>
    public void BrickEnale()
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(UpdateActive());
        }

        if (m_Parent is not null && EngineObject.IsAlive(m_Parent.GameObject))
        {
            Transform.SetParent(m_Parent, true);
        }

        Transform.DOLocalRotate(m_localAngle, RiseTime).SetLink(this);
        Tweens.Sequence()
            .Append(Transform.DOMove(m_pos + Vector3.UnitY, RiseTime))
            .AppendInterval(HangTime)
            .Append(Transform.DOMove(m_pos, DropTime))
            .SetLink(this)
            .OnComplete(Land);
    }

    /// <summary>Replaces every landing listener by <paramref name="action"/>.</summary>
    public void AddEventOnFinish(Action action) => m_brickFinish = action;

    public override void DestroyObj()
    {
        m_brickFinish = null;
        SetIndex = -1;
        base.DestroyObj();
    }

    /// <summary>Swaps the gold look on and off with the buff, checked at the end of every frame.</summary>
    public IEnumerator UpdateActive()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Each;
            var buff = BuildingHooks.GoldBuffActive();
            if (buff && m_goldBrick is null)
            {
                m_goldBrick = ObjRes.CreatObj<PooledObj>("GoldBrickEffect");
                if (m_goldBrick is not null)
                {
                    m_goldBrick.Transform.SetParent(Transform, false);
                    m_goldBrick.Transform.LocalPosition = m_childCenter;
                }

                m_mat = MeshRender.SharedMaterial;
                MeshRender.SharedMaterial = BuildingHooks.Looks?.GoldBrickMaterial ?? m_mat;
            }
            else if (!buff && m_goldBrick is not null)
            {
                EndGoldLook();
            }
        }
    }

    private void RememberPlace()
    {
        m_Parent = Transform.Parent;
        m_pos = Transform.Position;
        m_localAngle = Transform.LocalEulerAngles;
    }

    private void Land()
    {
        var gold = false;
        var goldText = string.Empty;
        if (BuildingHooks.Landing is { } landing)
        {
            goldText = landing.BrickFinish(SetIndex, out gold);
        }

        EventCenter.Broadcast(EGameEvent.home_BrickToGold, Transform.Position, goldText, gold);
        var smoke = ObjRes.CreatObj<PooledObj>("BrickSmoke");
        if (smoke is not null)
        {
            smoke.Transform.Position = Transform.Position;
            foreach (var effect in smoke.GetComponentsInChildren<ParticleSystem>())
            {
                effect.Play();
            }
        }

        if (m_trail is not null)
        {
            m_trail.DestroyObj();
            m_trail = null;
        }

        StopAllCoroutines();
        if (m_goldBrick is not null)
        {
            EndGoldLook();
        }

        var hook = m_brickFinish;
        hook?.Invoke();
    }

    private void EndGoldLook()
    {
        m_goldBrick?.DestroyObj();
        m_goldBrick = null;
        MeshRender.SharedMaterial = m_mat;
    }
}
