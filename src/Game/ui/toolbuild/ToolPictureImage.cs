using Engine.UI;
using Engine;
using Game.Sidegames;

namespace Game.UI;

/// <summary>Shows a forge picture stage in the image on its object, looked up by name until the forge has made it.</summary>
public sealed class ToolPictureImage : Component
{
    public string pictureName = string.Empty;

    private Image? m_image;

    protected override void Update()
    {
        m_image ??= GetComponent<Image>();
        if (m_image is not null && m_image.Sprite is null or { RenderTexture.Released: true })
        {
            m_image.Sprite = ToolPicture.Find(pictureName);
        }
    }
}
