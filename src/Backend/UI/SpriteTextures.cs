using Engine.UI;
using Raylib_cs;

namespace Backend.UI;

/// <summary>The GPU textures of file sprites, loaded the first time each is drawn and kept until the pass ends.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>The texture of a file sprite; null (logged once) when the file cannot be read.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.FilePath is null)
        {
            return null;
        }

        if (_textures.TryGetValue(sprite.FilePath, out var known))
        {
            return known;
        }

        Texture2D? texture = null;
        var loaded = Raylib.LoadTexture(sprite.FilePath);
        if (Raylib.IsTextureValid(loaded))
        {
            Raylib.GenTextureMipmaps(ref loaded);
            Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
            texture = loaded;
        }
        else
        {
            Engine.Debug.LogError($"Sprite '{sprite.Name}' could not be loaded from {sprite.FilePath}");
        }

        _textures[sprite.FilePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        _textures.Clear();
    }
}
