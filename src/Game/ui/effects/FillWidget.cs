using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A label that counts what is used of an amount: it shows the full amount less the current one, and can run down to zero.</summary>
public sealed class FillWidget : Component
{
    public Text? m_Text;
    public int curNum;
    public int maxNum;

    public void Show(UIItemFillData data, float delayTime)
    {
        _ = delayTime;
        curNum = (int)data.CurValue;
        maxNum = (int)data.MaxValue;
        if (m_Text is not null)
        {
            m_Text.Value = data.Text;
        }
    }

    public void Show(int num)
    {
        if (m_Text is not null)
        {
            m_Text.Value = (maxNum - num).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The current amount runs down to 0 over <paramref name="totalTime"/>; the label follows every step.</summary>
    public Tween TweenToZero(float delayTime, float totalTime)
    {
        _ = delayTime;
        float value = curNum;
        return Tweens.To(() => value, v =>
        {
            value = v;
            Show((int)MathF.Floor(v));
        }, 0f, totalTime).SetEase(Ease.Linear);
    }
}
