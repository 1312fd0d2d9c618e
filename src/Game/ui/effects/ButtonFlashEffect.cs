using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A light strip that sweeps across a button again and again, from just before its left edge to past its right.</summary>
public sealed class ButtonFlashEffect : Component
{
    /// <summary>How far beyond the button's own width the sweep runs.</summary>
    public const float Overrun = 200f;

    public float tweenTime = 1.5f;
    public float delayTime = 0.5f;
    public Transform? flasher;
    public Tween? moveTween;

    /// <summary>The sweep's start and end in the button's local x, for a button <paramref name="width"/> wide.</summary>
    public static (float From, float To) SweepOf(float width, float tweenTime, float delayTime)
    {
        var span = width + Overrun;
        var speed = span / tweenTime;
        return (-(0.5f * span + speed * delayTime), span + speed * delayTime);
    }

    /// <summary>
    /// Puts a sweeping light on a button face. The strip is clipped to the face's straight middle, its width less its
    /// height: a rectangle cannot follow the rounded ends of a pill, so the light stays off them.
    /// </summary>
    public static ButtonFlashEffect Add(Image face)
    {
        var size = face.RectTransform.Size;
        var clip = UIFactory.Rect("FlashClip", face.Transform, Math.Max(0f, size.X - size.Y), size.Y);
        clip.AnchoredPosition = Vector2.Zero;
        clip.GameObject.AddComponent<RectMask2D>();
        var strip = UIFactory.Image("Flasher", clip.Transform, BuiltinSprites.RoundedRect(8f), new Color(1f, 1f, 1f, 0.35f), size.Y * 0.35f, size.Y * 1.6f);
        strip.RectTransform.RotationZ = -20f;
        strip.RaycastTarget = false;
        var effect = face.GameObject.AddComponent<ButtonFlashEffect>();

        // On a face already on screen the component has woken without its strip: it starts again with it.
        effect.Enabled = false;
        effect.flasher = strip.Transform;
        effect.Enabled = true;
        return effect;
    }

    protected override void OnEnable()
    {
        if (flasher is null)
        {
            return;
        }

        var (from, to) = SweepOf(RectTransform.Of(GameObject).Size.X, tweenTime, delayTime);
        var local = flasher.LocalPosition;
        flasher.LocalPosition = new Vector3(from, local.Y, local.Z);
        moveTween = flasher.DOLocalMoveX(to, tweenTime + delayTime).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        moveTween?.Kill();
        moveTween = null;
    }
}
