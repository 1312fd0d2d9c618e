using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>
/// The GPU side of the engine's offscreen pictures: one raylib render texture per <see cref="Engine.RenderTexture"/>,
/// made when first drawn into and given back once the engine side is released or forgotten.
/// </summary>
internal static class RenderTargets
{
    private static readonly Dictionary<Engine.RenderTexture, RenderTexture2D> Targets = new(ReferenceEqualityComparer.Instance);

    public static int Count => Targets.Count;

    /// <summary>The render texture behind <paramref name="texture"/>, made on first use; null once released.</summary>
    public static RenderTexture2D? Get(Engine.RenderTexture texture)
    {
        if (texture.Released)
        {
            return null;
        }

        if (Targets.TryGetValue(texture, out var target))
        {
            return target;
        }

        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            Engine.Debug.LogError($"An offscreen picture of {texture.Width}x{texture.Height} could not be made");
            return null;
        }

        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Targets[texture] = target;
        return target;
    }

    /// <summary>The drawn picture, when there is one to show.</summary>
    public static Texture2D? Picture(Engine.RenderTexture texture) =>
        texture.HasContent && !texture.Released && Targets.TryGetValue(texture, out var target) ? target.Texture : null;

    /// <summary>Gives back the pixels of every released picture.</summary>
    public static void Collect()
    {
        if (Targets.Count == 0)
        {
            return;
        }

        foreach (var (texture, target) in Targets.ToArray())
        {
            if (texture.Released)
            {
                Raylib.UnloadRenderTexture(target);
                Targets.Remove(texture);
            }
        }
    }

    public static void Clear()
    {
        foreach (var target in Targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Targets.Clear();
    }
}
