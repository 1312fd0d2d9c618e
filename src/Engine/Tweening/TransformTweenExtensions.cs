using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation. Each has the transform as its target and dies with its object.</summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.Position, 0, end, duration);

    public static Tweener<float> DOMoveY(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.Position, 1, end, duration);

    public static Tweener<float> DOMoveZ(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.Position, 2, end, duration);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.LocalPosition, 0, end, duration);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.LocalPosition, 1, end, duration);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.LocalPosition, 2, end, duration);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>Scales to the same value on all three axes.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float end, float duration) =>
        transform.DOScale(new Vector3(end), duration);

    public static Tweener<float> DOScaleX(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.LocalScale, 0, end, duration);

    public static Tweener<float> DOScaleY(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.LocalScale, 1, end, duration);

    public static Tweener<float> DOScaleZ(this Transform transform, float end, float duration) =>
        AxisTween(transform, TransformVector.LocalScale, 2, end, duration);

    /// <summary>Turns to the world rotation of these Euler angles (degrees) along the shortest arc.</summary>
    public static Tweener<Quaternion> DORotate(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        transform.DORotateQuaternion(Mathf.Euler(endEulerDegrees), duration);

    /// <summary>Turns to the local rotation of these Euler angles (degrees) along the shortest arc.</summary>
    public static Tweener<Quaternion> DOLocalRotate(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        transform.DOLocalRotateQuaternion(Mathf.Euler(endEulerDegrees), duration);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Tweens.To(() => transform.Rotation, q => transform.Rotation = q, end, duration).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    /// <summary>Turns by these Euler angles (degrees) about the object's own axes; whole turns and more are kept (-360 is one full turn).</summary>
    public static Tweener<Vector3> DOLocalRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateBy(transform, eulerDegrees, duration, localAxes: true);

    /// <summary>Turns by these Euler angles (degrees) about the parent's axes; whole turns and more are kept.</summary>
    public static Tweener<Vector3> DORotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateBy(transform, eulerDegrees, duration, localAxes: false);

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    public static Tweener<Vector3> DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchOf(Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, Vector3.Zero, duration), punch, vibrato, elasticity).SetTarget(transform);

    /// <summary>Punches the local position by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchOf(Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, Vector3.Zero, duration), punch, vibrato, elasticity).SetTarget(transform);

    /// <summary>Kills the transform's tweens, completing them first when asked; returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);

    public static int DOComplete(this Transform transform) => Tweens.Complete(transform);

    private static Tweener<float> AxisTween(Transform transform, TransformVector vector, int axis, float end, float duration) =>
        Tweens.To(() => Read(transform, vector)[axis], v => Write(transform, vector, Read(transform, vector).WithElement(axis, v)), end, duration)
            .SetTarget(transform);

    private static Vector3 Read(Transform transform, TransformVector vector) => vector switch
    {
        TransformVector.Position => transform.Position,
        TransformVector.LocalPosition => transform.LocalPosition,
        _ => transform.LocalScale,
    };

    private static void Write(Transform transform, TransformVector vector, Vector3 value)
    {
        switch (vector)
        {
            case TransformVector.Position:
                transform.Position = value;
                break;
            case TransformVector.LocalPosition:
                transform.LocalPosition = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }
    }

    private static Tweener<Vector3> PunchOf(Tweener<Vector3> tween, Vector3 punch, int vibrato, float elasticity)
    {
        // Relative with no change: the end is the start, so loops of any kind come back to where the punch began.
        tween.Blend = (start, _, t) => start + punch * Punch.Evaluate(t, vibrato, elasticity);
        return tween.SetRelative();
    }

    private static Tweener<Vector3> RotateBy(Transform transform, Vector3 eulerDegrees, float duration, bool localAxes)
    {
        // The turn so far is tweened as angles, not as a rotation, so that a full turn is not the same as none.
        var start = Quaternion.Identity;
        var turned = Vector3.Zero;
        var tween = Tweens.To(() => turned, v =>
        {
            turned = v;
            transform.LocalRotation = localAxes ? start * Mathf.Euler(v) : Mathf.Euler(v) * start;
        }, eulerDegrees, duration);
        tween.BeforeStartup = () =>
        {
            start = transform.LocalRotation;
            turned = Vector3.Zero;
        };
        return tween.SetTarget(transform);
    }

    private enum TransformVector
    {
        Position,
        LocalPosition,
        LocalScale,
    }
}
