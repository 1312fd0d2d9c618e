using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>Keeps a picture referenced from a content-checking scene, so it stays loaded with it.</summary>
public sealed class SaveTexture : Component
{
    public Sprite? texture;
}
