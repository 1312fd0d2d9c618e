using System.Collections;
using Engine;

namespace Game.Play;

/// <summary>
/// The pile of bricks at a creation point. One heap brick hides per take; when fewer than
/// <see cref="MinVisible"/> would remain, the pile refills at once, so it never shows fewer than that.
/// </summary>
public sealed class BrickHeap : Component
{
    public const int MinVisible = 10;

    public GameObject[] bricks = [];

    /// <summary>The refill effect.</summary>
    public ParticleSystem? particlePlay;

    /// <summary>Shown while the gold-brick buff is on.</summary>
    public GameObject? goldBrickEffect;

    public int m_index;

    public bool m_goldBrick;

    public Material? m_mat;

    public int VisibleCount => bricks.Count(static b => b.ActiveSelf);

    public void SetUp(Material? material)
    {
        m_mat = material;
        particlePlay?.Play(true);
        m_index = 0;
        foreach (var brick in bricks)
        {
            brick.SetActive(true);
            if (!m_goldBrick)
            {
                SetMaterial(brick, material);
            }
        }
    }

    /// <summary>Hides one heap brick; refills the pile when it would fall below the minimum.</summary>
    public void GetBrick()
    {
        if (bricks.Length == 0)
        {
            return;
        }

        if (m_index < bricks.Length)
        {
            bricks[m_index].SetActive(false);
        }

        m_index++;
        if (m_index > bricks.Length - MinVisible)
        {
            foreach (var brick in bricks)
            {
                brick.SetActive(true);
            }

            particlePlay?.Play(true);
            m_index = 0;
        }
    }

    /// <summary>Shows the gold effect exactly while <paramref name="active"/>, touching it only on a change.</summary>
    public void UpdateGoldBrick(bool active)
    {
        if (goldBrickEffect is not null && goldBrickEffect.ActiveSelf != active)
        {
            goldBrickEffect.SetActive(active);
        }
    }

    public void BuildStart() => StartCoroutine(HeapUpdate());

    /// <summary>Swaps every heap brick to the gold material and back with the buff, checked at the end of every frame.</summary>
    public IEnumerator HeapUpdate()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Each;
            var buff = BuildingHooks.GoldBuffActive();
            if (buff && !m_goldBrick)
            {
                m_goldBrick = true;
                var gold = BuildingHooks.Looks?.GoldBrickMaterial;
                foreach (var brick in bricks)
                {
                    SetMaterial(brick, gold);
                }
            }
            else if (!buff && m_goldBrick)
            {
                m_goldBrick = false;
                foreach (var brick in bricks)
                {
                    SetMaterial(brick, m_mat);
                }
            }
        }
    }

    private static void SetMaterial(GameObject brick, Material? material)
    {
        if (material is not null && brick.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.SharedMaterial = material;
        }
    }
}
