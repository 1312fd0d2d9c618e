using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective camera looking along its object's forward axis. Screen points are in pixels with the origin at
/// the bottom-left, like touches.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly SceneRegistry<Camera> Registry = new();

    public static IReadOnlyList<Camera> AllCameras => Registry.Live;

    /// <summary>The first enabled camera tagged "MainCamera" that draws to the window, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var live = Registry.Live;
            for (var i = 0; i < live.Count; i++)
            {
                var camera = live[i];
                if (camera.TargetTexture is null && camera.GameObject.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// Where the camera draws: null for the window, else an offscreen picture, drawn before the window's frame and at
    /// the picture's own shape.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>What an offscreen picture is cleared to before the camera draws into it; clear by default, so the picture sits on any background.</summary>
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Sky hides every camera drawn before this one; Depth draws on top of them.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    /// <summary>
    /// The camera the player looks through: the last one drawn, or null. Screen-space things tied to the world
    /// (labels, taps) go through it, so they follow whichever view is open.
    /// </summary>
    public static Camera? Viewing
    {
        get
        {
            Camera? top = null;
            var live = Registry.Live;
            for (var i = 0; i < live.Count; i++)
            {
                var camera = live[i];
                if (camera.TargetTexture is null && (top is null || camera.Depth >= top.Depth))
                {
                    top = camera;
                }
            }

            return top;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled cameras that show in the picture, in drawing order: ascending
    /// depth (ties in the order they were enabled), starting at the last one that clears to the sky, since it hides
    /// all below it. An open view asks for its camera by enabling it above the others; a camera that clears only
    /// depth is layered over them.
    /// </summary>
    public static void CollectDrawOrder(List<Camera> into)
    {
        into.Clear();
        var live = Registry.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            // A camera that draws into an offscreen picture is no part of the window's picture.
            if (camera.TargetTexture is null)
            {
                into.Add(camera);
            }
        }

        // Stable, so that cameras of equal depth keep the order they were enabled in.
        StableSort.By(into, static c => c.Depth);
        var firstShown = into.FindLastIndex(static c => c.ClearFlags == CameraClearFlags.Sky);
        if (firstShown > 0)
        {
            into.RemoveRange(0, firstShown);
        }
    }

    /// <summary>Whether objects on <paramref name="layer"/> show through this camera.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Bit i set draws objects on layer i.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Width over height; follows the window unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f);
        set => _aspect = value > 0f ? value : null;
    }

    private float? _aspect;

    public int PixelWidth => Screen.Width;

    public int PixelHeight => Screen.Height;

    /// <summary>World to eye space in the GL convention: the eye looks down its negative Z axis (row vectors).</summary>
    public Matrix4x4 WorldToCameraMatrix => Transform.WorldToLocalMatrixRigid() * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Eye space to clip space, depth from -1 at the near plane to 1 at the far plane (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix => GetProjectionMatrix(Aspect);

    /// <summary>The projection for a target of another shape than the window (a render texture).</summary>
    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        var f = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var n = NearClipPlane;
        var fa = FarClipPlane;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (fa + n) / (n - fa), -1f,
            0f, 0f, 2f * fa * n / (n - fa), 0f);
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>Pixel position (bottom-left origin) and, as Z, the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var eye = Transform.InverseTransformPointRigid(world);
        if (MathF.Abs(clip.W) < 1e-8f)
        {
            return new Vector3(0f, 0f, eye.Z);
        }

        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, eye.Z);
    }

    /// <summary>The ray from the camera through a pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndcX = screen.X / Math.Max(1, PixelWidth) * 2f - 1f;
        var ndcY = screen.Y / Math.Max(1, PixelHeight) * 2f - 1f;
        var tan = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        var direction = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position, direction);
    }

    /// <summary>The world point at a pixel, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.GetPoint(cos > 1e-6f ? screen.Z / cos : screen.Z);
    }

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);
}
