/*
 * Loads a texture on the first request for its path and owns it until Dispose, so callers share
 * the handle and must not unload it themselves.
 */
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>Material textures loaded from the resource folder once per path; a missing file is logged once and drawn untextured.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string resourcePath)
    {
        if (_textures.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }

        Texture2D? texture = null;
        if (Engine.Resources.TryResolve(resourcePath, out var full))
        {
            // The exact path wins; otherwise ".png" is appended, so "brick" finds "brick.png" when
            // no file is named "brick".
            var file = File.Exists(full) ? full : File.Exists(full + ".png") ? full + ".png" : null;
            if (file is not null)
            {
                var loaded = Raylib.LoadTexture(file);
                if (Raylib.IsTextureValid(loaded))
                {
                    Raylib.GenTextureMipmaps(ref loaded);
                    Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
                    Raylib.SetTextureWrap(loaded, TextureWrap.Repeat);
                    texture = loaded;
                }
            }
        }

        if (texture is null)
        {
            Engine.Debug.LogWarning(Engine.Resources.NotFoundPrefix + resourcePath);
        }

        // Null is stored too, so a path that failed is not tried again before Dispose, even if its
        // file appears later.
        _textures[resourcePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            if (t is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        // Emptying the map keeps a second Dispose from unloading the same textures twice.
        _textures.Clear();
    }
}
