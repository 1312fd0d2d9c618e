using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A HUD label that hangs over an object on the site: it pops in rocking gently, follows the object on screen every
/// frame, and shrinks away when hidden or when the object goes.
/// </summary>
public abstract class SiteTargetLabel : Component
{
    public const float PopSeconds = 0.3f;
    public const float RockSeconds = 1.2f;
    public const float RockDegrees = 15f;

    public RectTransform? m_rect;
    public RectTransform? m_parent;
    public Transform? m_target;
    public RectTransform? view;

    /// <summary>Following an object.</summary>
    public bool Following => m_target is not null;

    /// <summary>Where the label sits above the object's screen point, in the parent's units.</summary>
    protected abstract Vector2 Offset { get; }

    public void Show(Transform target)
    {
        m_target = target;
        if (view is null)
        {
            return;
        }

        var body = view.Transform;
        body.DOKill();
        body.LocalScale = Vector3.Zero;
        view.GameObject.SetActive(true);
        view.RotationZ = -RockDegrees;
        Tweens.Float(-RockDegrees, RockDegrees, RockSeconds, z => view.RotationZ = z).SetTarget(body).SetEase(Ease.InElastic).SetLoops(-1, LoopType.Yoyo).SetDelay(0.2f);
        body.DOScale(1f, PopSeconds).SetTarget(body);
        UpdatePos();
    }

    public void Hide()
    {
        m_target = null;
        if (view is null)
        {
            return;
        }

        var body = view.Transform;
        body.DOKill();
        body.DOScale(0f, PopSeconds).OnComplete(() =>
        {
            body.DOKill();
            view.GameObject.SetActive(false);
        });
    }

    public void UpdatePos()
    {
        if (m_target is null || m_rect is null || m_parent is null || Camera.Main is not { } camera)
        {
            return;
        }

        if (RectTransformUtility.WorldToLocalPointInRectangle(m_parent, camera, m_target.Position, out var local))
        {
            m_rect.AnchoredPosition = local + Offset;
        }
    }

    protected override void LateUpdate()
    {
        if (m_target is null)
        {
            return;
        }

        if (!m_target.GameObject.ActiveInHierarchy || m_target.GameObject.IsDestroyed)
        {
            Hide();
            return;
        }

        UpdatePos();
    }
}
