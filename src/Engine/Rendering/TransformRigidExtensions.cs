using System.Numerics;

namespace Engine;

/// <summary>Position and rotation only, for cameras: a scaled camera object must not squash the view.</summary>
internal static class TransformRigidExtensions
{
    public static Matrix4x4 WorldToLocalMatrixRigid(this Transform t)
    {
        var world = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        return Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
    }

    public static Vector3 InverseTransformPointRigid(this Transform t, Vector3 world) =>
        Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
}
