using Engine;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Color = Engine.Color;

namespace Backend.UI;

/// <summary>
/// Draws every canvas of the running game (images, built-in shapes, sprites, texts) over the 3D scene, scaled to the
/// draw target, with masks as scissor rectangles. Register it once with <see cref="RaylibHost.AddPass"/>.
/// </summary>
public sealed class UIDrawPass : IDrawPass, IDisposable
{
    private readonly UIMesh _mesh = new();
    private readonly SpriteTextures _textures = new();
    private readonly FontLibrary _fonts = new();
    private readonly GreyShader _grey = new();
    private readonly ImageRenderer _images;
    private readonly TextRenderer _texts;

    public UIDrawPass()
    {
        _images = new ImageRenderer(_mesh, _textures, _grey);
        _texts = new TextRenderer(_fonts, _mesh);
    }

    public int Order => 100;

    /// <summary>Items drawn in the last frame (for the status line and tests).</summary>
    public int LastItemCount { get; private set; }

    public void Draw(int width, int height)
    {
        var pixelScale = Screen.Width > 0 ? width / (float)Screen.Width : 1f;
        _texts.Prune();
        DrawWorldLabels(pixelScale, height);
        var frame = UIFrame.Collect();
        var items = frame.Items;
        LastItemCount = items.Count;
        if (items.Count == 0)
        {
            return;
        }

        // Every new character of this frame goes into the atlases before anything is drawn with them.
        foreach (var item in items)
        {
            if (item.Graphic is Text { Value.Length: > 0 } text && item.Color.A > 0f)
            {
                _fonts.Request(text.Value);
            }
        }

        Rlgl.DisableBackfaceCulling();
        Rect? scissor = null;
        try
        {
            foreach (var item in items)
            {
                if (item.Color.A <= 0.001f)
                {
                    continue;
                }

                if (item.Clip != scissor)
                {
                    if (scissor is not null)
                    {
                        Raylib.EndScissorMode();
                    }

                    scissor = item.Clip;
                    if (scissor is { } clip)
                    {
                        if (clip.Width <= 0f || clip.Height <= 0f)
                        {
                            continue;
                        }

                        Raylib.BeginScissorMode(
                            (int)MathF.Floor(clip.XMin * pixelScale),
                            (int)MathF.Floor(height - clip.YMax * pixelScale),
                            (int)MathF.Ceiling(clip.Width * pixelScale),
                            (int)MathF.Ceiling(clip.Height * pixelScale));
                    }
                }

                _mesh.Begin(item.LocalToWorld, pixelScale, height);
                switch (item.Graphic)
                {
                    case Image image:
                        _images.Draw(image, item);
                        break;
                    case Text text:
                        _texts.Draw(text, item);
                        break;
                }
            }
        }
        finally
        {
            if (scissor is not null)
            {
                Raylib.EndScissorMode();
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Scene labels under the UI: each at its object's place through the camera of the open view, smaller further away.</summary>
    private void DrawWorldLabels(float pixelScale, int height)
    {
        var labels = TextMesh.All;
        var camera = Camera.Viewing;
        if (labels.Count == 0 || camera is null)
        {
            return;
        }

        var tan = MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        foreach (var label in labels)
        {
            if (label.Text.Length == 0 || !camera.Sees(label.GameObject.Layer))
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(label.Transform.Position);
            if (p.Z <= camera.NearClipPlane)
            {
                continue;
            }

            _fonts.Request(label.Text);
            var pixelsPerUnit = camera.PixelHeight / (2f * tan * p.Z) * pixelScale;
            var centre = new System.Numerics.Vector2(p.X * pixelScale, height - p.Y * pixelScale);
            _texts.DrawLabel(label.Text, centre, label.CharacterSize * pixelsPerUnit, label.Color, label.OutlineWidth * pixelsPerUnit, label.OutlineColor);
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _grey.Dispose();
    }
}
