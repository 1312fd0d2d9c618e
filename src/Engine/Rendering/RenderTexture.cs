namespace Engine;

/// <summary>
/// An offscreen picture: a camera draws into it (<see cref="Camera.TargetTexture"/>), or the still-picture renderer
/// does (<see cref="Rendering.OffscreenRendering.RenderSprite"/>), and an image can show it
/// (<see cref="UI.Sprite.FromRenderTexture"/>). The window back-end owns the pixels; this side only says how big the
/// picture is, whether it must be redrawn, and when it may go.
/// </summary>
public sealed class RenderTexture
{
    public const int MaxSize = 2048;

    private bool _rendered;

    public RenderTexture(int width, int height)
    {
        Width = Math.Clamp(width, 1, MaxSize);
        Height = Math.Clamp(height, 1, MaxSize);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Redrawn on every frame (a moving model) when true; drawn once and then kept when false (a still picture such as
    /// an icon), until <see cref="Invalidate"/> asks for a new drawing.
    /// </summary>
    public bool RenderEveryFrame { get; set; } = true;

    /// <summary>The back-end should draw the camera into it on this frame.</summary>
    public bool NeedsRender => !Released && (RenderEveryFrame || !_rendered);

    /// <summary>Whether the back-end has drawn it at least once since the last <see cref="Invalidate"/>.</summary>
    public bool HasContent => _rendered;

    /// <summary>Released pictures give their pixels back; a camera or image that still points at one draws nothing.</summary>
    public bool Released { get; private set; }

    public void Invalidate() => _rendered = false;

    /// <summary>Called by the back-end after drawing into it.</summary>
    public void MarkRendered() => _rendered = true;

    public void Release() => Released = true;

    public override string ToString() => $"RenderTexture({Width}x{Height})";
}
