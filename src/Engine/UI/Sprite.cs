using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A picture for images: either a PNG file under the resource folder (its pixels loaded by the window back-end when
/// first drawn), one of the built-in shapes drawn without a file, or the offscreen picture of a camera.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, string? filePath, Vector2 size, SpriteShape? shape, RenderTexture? renderTexture = null)
    {
        RenderTexture = renderTexture;
        Name = name;
        FilePath = filePath;
        Size = size;
        Shape = shape;
    }

    public string Name { get; }

    /// <summary>The PNG file on disk; null for a built-in shape.</summary>
    public string? FilePath { get; }

    /// <summary>Size in pixels, which is also the native size in canvas units.</summary>
    public Vector2 Size { get; }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Pixels kept unstretched at each edge when drawn sliced: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public SpriteShape? Shape { get; }

    /// <summary>The offscreen picture a camera draws, for a sprite made by <see cref="FromRenderTexture"/>.</summary>
    public RenderTexture? RenderTexture { get; }

    /// <summary>A sprite from a PNG file; null (with a log line) when the file is not a readable PNG.</summary>
    public static Sprite? FromFile(string name, string filePath)
    {
        if (!PngHeader.TryReadSize(filePath, out var width, out var height))
        {
            Debug.LogError($"Sprite '{name}' is not a readable PNG file");
            return null;
        }

        return new Sprite(name, filePath, new Vector2(width, height), null);
    }

    /// <summary>A sprite that shows what a camera draws into <paramref name="texture"/>, at the picture's size.</summary>
    public static Sprite FromRenderTexture(string name, RenderTexture texture) =>
        new(name, null, new Vector2(texture.Width, texture.Height), null, texture);

    public static Sprite FromShape(string name, SpriteShape shape, Vector2 nativeSize) => new(name, null, nativeSize, shape);

    /// <summary>Makes <see cref="Resources.Load{T}"/> read sprites from PNG files under the resource folder ("Atlas/Home/x" reads "Atlas/Home/x.png").</summary>
    public static void RegisterLoader()
    {
        Resources.RegisterLoader<Sprite>(static path =>
        {
            if (BuiltinSprites.TryGet(path, out var builtin))
            {
                return builtin;
            }

            if (!Resources.TryResolve(path, out var full))
            {
                return null;
            }

            var file = full.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? full : full + ".png";
            return File.Exists(file) ? FromFile(path[(path.LastIndexOf('/') + 1)..], file) : null;
        });
    }

    public override string ToString() => $"Sprite({Name})";
}
