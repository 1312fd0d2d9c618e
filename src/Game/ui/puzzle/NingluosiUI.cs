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
        }

        t += BobSpeed * Time.DeltaTime;
        offect = Mathf.PingPong(t, BobHeight);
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
