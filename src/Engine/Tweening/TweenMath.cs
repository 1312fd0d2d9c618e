/*
 * Gives the value tweens their arithmetic for floats, vectors, colours and rotations, through
 * shared instances that hold no state. Tweens hands one to each Tweener, which gets a relative end
 * from Add and blends with Lerp at eased progress unless it has its own Blend. On incremental
 * loops it moves both ends by Scale(Difference(end, start), loop), so Add(from, Difference(to,
 * from)) has to lead back to the end value.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The arithmetic of the value kinds the engine tweens.</summary>
public static class TweenMath
{
    public static readonly ITweenMath<float> Float = new FloatMath();
    public static readonly ITweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly ITweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly ITweenMath<Color> Color = new ColorMath();

    /// <summary>Rotations blend along the shortest arc; a change is a rotation applied after the value.</summary>
    public static readonly ITweenMath<Quaternion> Rotation = new RotationMath();

    private sealed class FloatMath : ITweenMath<float>
    {
        /// <summary>
        /// Progress is not clamped, so an ease that overshoots passes the end: 10 to 20 at 1.1
        /// gives 21.
        /// </summary>
        public float Lerp(float from, float to, float t) => from + (to - from) * t;

        public float Add(float value, float change) => value + change;

        public float Difference(float to, float from) => to - from;

        public float Scale(float change, float factor) => change * factor;
    }

    private sealed class Vector2Math : ITweenMath<Vector2>
    {
        public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        public Vector2 Add(Vector2 value, Vector2 change) => value + change;

        public Vector2 Difference(Vector2 to, Vector2 from) => to - from;

        public Vector2 Scale(Vector2 change, float factor) => change * factor;
    }

    private sealed class Vector3Math : ITweenMath<Vector3>
    {
        public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        public Vector3 Add(Vector3 value, Vector3 change) => value + change;

        public Vector3 Difference(Vector3 to, Vector3 from) => to - from;

        public Vector3 Scale(Vector3 change, float factor) => change * factor;
    }

    private sealed class ColorMath : ITweenMath<Color>
    {
        public Color Lerp(Color from, Color to, float t) =>
            new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

        public Color Add(Color value, Color change) => new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);

        /// <summary>
        /// The result is a change, not a colour to show: alpha going from 1 to 0 gives -1.
        /// </summary>
        public Color Difference(Color to, Color from) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

        public Color Scale(Color change, float factor) => new(change.R * factor, change.G * factor, change.B * factor, change.A * factor);
    }

    private sealed class RotationMath : ITweenMath<Quaternion>
    {
        public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

        public Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);

        /// <summary>
        /// Undoes from and then applies to, which fits the order in Add: the result times from is
        /// to again. Swapping the factors in only one of them would break relative and incremental
        /// rotations.
        /// </summary>
        public Quaternion Difference(Quaternion to, Quaternion from) => Quaternion.Normalize(to * Quaternion.Inverse(from));

        /// <summary>
        /// The factor is a loop index and may exceed 1, where Slerp extrapolates: a 90 degree
        /// change with factor 2 gives 180 degrees.
        /// </summary>
        public Quaternion Scale(Quaternion change, float factor) => Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, change, factor));
    }
}
