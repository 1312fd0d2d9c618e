using Engine;

namespace Game.UI;

/// <summary>The pool of floating amounts: a label is made only when none is idle, and landed labels wait for reuse.</summary>
public sealed class NumTweens : Component
{
    public Template? numPrefab;

    private readonly List<NumTween> m_inViewNum = new();
    private readonly List<NumTween> m_pooledNum = new();

    public IReadOnlyList<NumTween> InView => m_inViewNum;

    public IReadOnlyList<NumTween> Pooled => m_pooledNum;

    public NumTween GetNum()
    {
        NumTween num;
        if (m_pooledNum.Count == 0)
        {
            var go = numPrefab?.Instantiate(Transform) ?? new GameObject("Num", Transform);
            num = go.GetComponent<NumTween>() ?? go.AddComponent<NumTween>();
        }
        else
        {
            num = m_pooledNum[0];
            m_pooledNum.RemoveAt(0);
        }

        num.GameObject.SetActive(true);
        m_inViewNum.Add(num);
        return num;
    }

    protected override void Update()
    {
        for (var i = m_inViewNum.Count - 1; i >= 0; i--)
        {
            var num = m_inViewNum[i];
            if (!num.Finish())
            {
                continue;
            }

            m_inViewNum.RemoveAt(i);
            num.GameObject.SetActive(false);
            m_pooledNum.Add(num);
        }
    }
}
