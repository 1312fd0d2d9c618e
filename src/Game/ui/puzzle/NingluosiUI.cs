using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The bobbing repair button over the broken ornament on the site; a press opens its repair window.</summary>
public sealed class NingluosiUI : Component
{
    public const float Lift = 180f;
    public const float BobHeight = 22f;
    public const float BobSpeed = 20f;

    public RectTransform? m_rect;
    public RectTransform? m_parent;
    public Transform? m_target;
    public RectTransform? view;

    /// <summary>The HUD's right column: the button slides left of it rather than cover its buttons and offer tile.</summary>
    public RectTransform? keepClearOf;

    /// <summary>Window pixels left between the button and the column it keeps clear of.</summary>
    public const float ClearGap = 6f;
    public Button? button;
    public float offect;
    public float t;

    protected override void Start()
    {
        EventCenter.AddListener<bool, Transform>(EGameEvent.home_LuosiUI, OnLuosiUI);
        button?.OnClick.AddListener(Press);
        view?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener<bool, Transform>(EGameEvent.home_LuosiUI, OnLuosiUI);
        button?.OnClick.RemoveListener(Press);
    }

    protected override void Update()
    {
        if (m_target is null || m_target.GameObject.IsDestroyed || m_rect is null || m_parent is null || Camera.Main is not { } camera)
        {
            return;
        }

        if (RectTransformUtility.WorldToLocalPointInRectangle(m_parent, camera, m_target.Position, out var local))
        {
            m_rect.AnchoredPosition = local + new Vector2(0f, offect + Lift);
            KeepClear();
        }

        t += BobSpeed * Time.DeltaTime;
        offect = Mathf.PingPong(t, BobHeight);
    }

    /// <summary>
    /// Moves the button left until it no longer covers the right column, nor what its slots show beyond it (the timed
    /// offer's panel is wider than the column), where the two share a height: those are the player's to tap, and the
    /// repair button can point from the side.
    /// </summary>
    public void KeepClear()
    {
        if (keepClearOf is null || m_rect is null || m_parent is null || !keepClearOf.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var button = m_rect.WorldBounds();
        var overlap = Overlap(button, keepClearOf);
        foreach (var slot in keepClearOf.Transform.Children)
        {
            if (!slot.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var shown in slot.Children)
            {
                if (shown.GameObject.ActiveInHierarchy && shown.GameObject.GetComponent<RectTransform>() is { } rect)
                {
                    overlap = MathF.Max(overlap, Overlap(button, rect));
                }
            }
        }

        if (overlap <= 0f)
        {
            return;
        }

        var parentWidth = m_parent.Rect.Width;
        var pixelsPerUnit = parentWidth > 0f ? m_parent.WorldBounds().Width / parentWidth : 1f;
        m_rect.AnchoredPosition -= new Vector2(overlap / pixelsPerUnit, 0f);
    }

    /// <summary>How far (window pixels) the button must go left to clear <paramref name="other"/>; nothing when they share no height.</summary>
    private static float Overlap(Rect button, RectTransform other)
    {
        var bounds = other.WorldBounds();
        if (bounds.Width <= 0f || bounds.Height <= 0f || button.YMax <= bounds.YMin || button.YMin >= bounds.YMax)
        {
            return 0f;
        }

        return button.XMax + ClearGap - bounds.XMin;
    }

    private void OnLuosiUI(bool show, Transform node)
    {
        if (view is null)
        {
            return;
        }

        view.Transform.DOKill();
        if (show)
        {
            m_target = node;
            view.GameObject.SetActive(true);
            view.Transform.LocalScale = Vector3.Zero;
            view.Transform.DOScale(1f, 0.3f);
            Update();
            return;
        }

        m_target = null;
        view.Transform.DOScale(0f, 0.3f).OnComplete(() => view.GameObject.SetActive(false));
    }

    private void Press()
    {
        if (m_target?.GameObject.GetComponentInParent<LuosiPoint>() is { } point)
        {
            point.OnClick();
        }
    }
}
