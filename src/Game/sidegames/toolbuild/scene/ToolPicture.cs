using Engine;
using Engine.UI;

namespace Game.Sidegames;

/// <summary>
/// A small stage whose camera draws into an offscreen picture that the window's images show by name: the worker
/// of a tool, the worker of the tool in use, the tool's own icon. The picture goes with the stage.
/// </summary>
public sealed class ToolPicture : Component
{
    private static readonly Dictionary<string, ToolPicture> Live = new(StringComparer.Ordinal);

    public string pictureName = string.Empty;
    public Camera? pictureCamera;
    public int size = 256;

    /// <summary>Drawn once (a still icon) when false; every frame (a turning model) when true.</summary>
    public bool everyFrame = true;

    private RenderTexture? m_texture;

    public Sprite? Sprite { get; private set; }

    public RenderTexture? Texture => m_texture;

    /// <summary>The picture of that name in the open forge, or null.</summary>
    public static Sprite? Find(string name) => Live.TryGetValue(name, out var picture) ? picture.Sprite : null;

    /// <summary>Asks a still picture to be drawn again (its model changed).</summary>
    public void Redraw() => m_texture?.Invalidate();

    protected override void Awake()
    {
        m_texture = new RenderTexture(size, size) { RenderEveryFrame = everyFrame };
        if (pictureCamera is not null)
        {
            pictureCamera.TargetTexture = m_texture;
        }

        Sprite = Sprite.FromRenderTexture(pictureName, m_texture);
        Live[pictureName] = this;
    }

    protected override void OnDestroy()
    {
        m_texture?.Release();
        if (Live.TryGetValue(pictureName, out var known) && known == this)
        {
            Live.Remove(pictureName);
        }
    }
}
