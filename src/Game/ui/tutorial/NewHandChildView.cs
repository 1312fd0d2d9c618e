using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The message of a tutorial hint: it unrolls across, and after five seconds any touch puts it away.</summary>
public sealed class NewHandChildView : Component
{
    public const float UnrollSeconds = 0.3f;
    public const float DismissAfterSeconds = 5f;

    /// <summary>The least room left between the message and the control it must not cover, in layout units.</summary>
    public const float ClearanceUnits = 16f;

    public RectTransform? message;
    public TMPLocalize? messageText;
    public float timer;
    public NewHandTypes Id;

    private Vector2? homePosition;

    public void Show(Vector3 position, Vector2 offset, string _key)
    {
        _ = position;
        _ = offset;
        GameObject.SetActive(true);
        messageText?.ShowWithKey(_key, null);

        if (message is not null)
        {
            message.Transform.DOKill();
            message.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            message.Transform.DOScaleX(1f, UnrollSeconds);
        }

        timer = 0f;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// The message stands in its own place unless that covers the control the step points at; then it moves up or
    /// down, whichever is the shorter way that keeps it on the screen, to sit just clear of the control.
    /// </summary>
    public void KeepClearOf(RectTransform? target)
    {
        var own = RectTransform.Of(GameObject);
        homePosition ??= own.AnchoredPosition;
        own.AnchoredPosition = homePosition.Value;
        if (target is null || own.ParentRect is not { } screenRect)
        {
            return;
        }

        var box = own.WorldBounds();
        var avoid = target.WorldBounds();
        var gap = ClearanceWorld(own);
        if (box.XMax <= avoid.XMin || box.XMin >= avoid.XMax || box.YMin >= avoid.YMax + gap || box.YMax <= avoid.YMin - gap)
        {
            return;
        }

        var screen = screenRect.WorldBounds();
        var up = avoid.YMax + gap - box.YMin;
        var down = avoid.YMin - gap - box.YMax;
        var upFits = box.YMax + up <= screen.YMax;
        var downFits = box.YMin + down >= screen.YMin;
        var dy = upFits && (!downFits || up <= -down) ? up : downFits ? down : 0f;
        own.Transform.Position += new Vector3(0f, dy, 0f);
    }

    private static float ClearanceWorld(RectTransform own) => ClearanceUnits * Math.Abs(own.Transform.LossyScale.Y);

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > DismissAfterSeconds && (Input.TouchCount > 0 || Input.GetMouseButtonDown(0)))
        {
            Hide();
        }
    }
}
