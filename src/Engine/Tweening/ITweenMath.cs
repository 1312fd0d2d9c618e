namespace Engine.Tweening;

/// <summary>The arithmetic a value tween needs: blending (unclamped, for curves that overshoot) and the change per loop.</summary>
public interface ITweenMath<T>
{
    T Lerp(T from, T to, float t);

    T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Difference(T to, T from);

    T Scale(T change, float factor);
}
