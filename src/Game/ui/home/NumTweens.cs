using System.Numerics;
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

    /// <summary>Height of one row of labels, in the container's units (the label's font is 58 high).</summary>
    public const float RowHeight = 64f;

    /// <summary>How many labels may stack over one spot; more landing together would reach up the screen.</summary>
    public const int MaxRows = 5;

    private const float CharacterWidth = 34f;

    /// <summary>
    /// Where a label for <paramref name="text"/> wanted at <paramref name="at"/> can show without covering one still
    /// in view: a row up at a time past those it would overlap, so the amounts of bricks that land together stack
    /// readably and rise together. Null when the rows above the spot are all taken.
    /// </summary>
    public Vector2? FreeSpot(Vector2 at, string text)
    {
        var spot = at;
        for (var row = 0; row < MaxRows; row++)
        {
            if (!m_inViewNum.Any(num => Overlaps(num, spot, text)))
            {
                return spot;
            }

            spot.Y += RowHeight;
        }

        return null;
    }

    private static bool Overlaps(NumTween num, Vector2 spot, string text)
    {
        if (num.rect is null || num.text is null || num.text.Color.A < 0.5f)
        {
            return false;
        }

        var other = num.rect.AnchoredPosition;
        var halfWidths = (text.Length + num.text.Value.Length) * CharacterWidth / 2f;
        return MathF.Abs(other.X - spot.X) < halfWidths && MathF.Abs(other.Y - spot.Y) < RowHeight;
    }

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
