using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>One mesh to draw offscreen, with its surface and its place in the world.</summary>
public readonly record struct OffscreenItem(Mesh Mesh, Material Material, Matrix4x4 World);

/// <summary>
/// How an offscreen picture is taken: an eye looking at a point, the lens, the picture's size in pixels, and the sun.
/// The scene's ambient light (<see cref="RenderSettings"/>) lights it as it lights the scene; there is no haze.
/// </summary>
public sealed record OffscreenView(Vector3 Eye, Vector3 Target, float FieldOfView, int Width, int Height)
{
    public float NearClip { get; init; } = 0.3f;

    public float FarClip { get; init; } = 1000f;

    /// <summary>The way the sunlight travels (the sun's forward direction).</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    public Color SunColor { get; init; } = new(1f, 0.96f, 0.88f);

    public float SunIntensity { get; init; } = 1f;

    /// <summary>What shows where nothing is drawn; clear by default, so that the picture sits on whatever is behind it.</summary>
    public Color Background { get; init; } = new(0.85f, 0.85f, 0.85f, 0f);
}

/// <summary>
/// The window back-end's side of the still pictures: it draws a list of meshes into a <see cref="RenderTexture"/>
/// (the same offscreen picture a camera draws into for a live view) and writes a drawn picture out as a PNG file.
/// </summary>
public interface IOffscreenRenderer
{
    /// <summary>Draws the items as <paramref name="view"/> sees them, filling <paramref name="target"/>; false (logged) when it could not.</summary>
    bool Render(IReadOnlyList<OffscreenItem> items, OffscreenView view, RenderTexture target);

    /// <summary>Writes a drawn picture as a PNG file of <paramref name="width"/> x <paramref name="height"/>; false (logged) when it could not.</summary>
    bool Save(RenderTexture picture, int width, int height, string pngPath);
}

/// <summary>
/// Pictures of 3D models for the UI, all drawn into a <see cref="RenderTexture"/>: a live one a camera keeps drawing
/// (<see cref="Camera.TargetTexture"/>, shown by <see cref="Sprite.FromRenderTexture"/>), or a still one made here from
/// a list of meshes (or every mesh renderer under a scene object) and kept as a PNG file that an image then shows.
/// Without a window (headless runs, tests) there is no renderer: live pictures stay empty and still ones answer null.
/// </summary>
public static class OffscreenRendering
{
    /// <summary>Still pictures are drawn this many times larger and halved when written, so their edges are smooth.</summary>
    public const int Supersample = 2;

    /// <summary>Set by the window back-end when it opens; null without a window.</summary>
    public static IOffscreenRenderer? Renderer { get; set; }

    /// <summary>The meshes of every enabled renderer under <paramref name="root"/> as they stand in the world.</summary>
    public static List<OffscreenItem> Collect(GameObject root)
    {
        var items = new List<OffscreenItem>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Enabled && renderer.Mesh is { VertexCount: > 0 } mesh && renderer.SharedMaterial is { } material)
            {
                items.Add(new OffscreenItem(mesh, material, renderer.Transform.LocalToWorldMatrix));
            }
        }

        return items;
    }

    /// <summary>Draws the items into <paramref name="pngPath"/> and returns it as a sprite; null without a renderer or on failure.</summary>
    public static Sprite? RenderSprite(string name, IReadOnlyList<OffscreenItem> items, OffscreenView view, string pngPath)
    {
        if (Renderer is not { } renderer)
        {
            return null;
        }

        var folder = Path.GetDirectoryName(pngPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var picture = new RenderTexture(view.Width * Supersample, view.Height * Supersample) { RenderEveryFrame = false };
        try
        {
            if (!renderer.Render(items, view, picture))
            {
                return null;
            }

            picture.MarkRendered();
            return renderer.Save(picture, picture.Width / Supersample, picture.Height / Supersample, pngPath) ? Sprite.FromFile(name, pngPath) : null;
        }
        finally
        {
            // Its pixels are on disk now; the back-end gives the GPU side back.
            picture.Release();
        }
    }

    /// <summary>Eye space to clip space in the GL convention (depth -1 at the near plane, 1 at the far), as cameras project.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}
