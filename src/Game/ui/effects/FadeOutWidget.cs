using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A group of UI that fades in when shown and out when hidden (it stays active, only transparent).</summary>
public class FadeOutWidget : Component
{
    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 0.3f;

    private CanvasGroup? canva;

    public CanvasGroup Canva => canva ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public void Show() => Show(0f);

    public void Show(float delay)
    {
        GameObject.SetActive(true);
        Canva.DOKill();
        Canva.Alpha = 0f;
        Canva.DOFade(1f, FadeInSeconds).SetDelay(delay).OnComplete(OnShow);
    }

    public void Hide()
    {
        Canva.DOKill();
        Canva.DOFade(0f, FadeOutSeconds).OnComplete(OnHide);
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnShow()
    {
    }
}
