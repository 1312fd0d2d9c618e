/*
 * Draws the UI of a frame in one call to Draw: world labels first, then the gathered canvas items
 * in list order, so later items cover earlier ones. UI units have y pointing up and the draw
 * target has y pointing down, so positions are scaled by one pixel factor and then subtracted from
 * the target height. Images and texts go through renderers that share one mesh, which is given
 * each item's matrix before that item is drawn. Camera views interrupt the sequence, because
 * another renderer fills their rectangle.
 */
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
    /// <summary>
    /// Shared by both renderers, so its matrix, scale and scratch polygons are valid for one item
    /// at a time.
    /// </summary>
    private readonly UIMesh _mesh = new();
    private readonly UIFrame _frame = new();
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
        // The width alone sets the factor for both axes: a 1920 pixel target over a 1280 unit
        // screen gives 1.5. A zero screen width falls back to 1 instead of dividing by zero.
        var pixelScale = Screen.Width > 0 ? width / (float)Screen.Width : 1f;
        _texts.Prune();
        // Runs before the early return below, so labels appear even when no canvas has an item.
        DrawWorldLabels(pixelScale, height);
        _frame.Gather();
        var items = _frame.Items;
        // Counts gathered items, including those skipped below as transparent; world labels are
        // not part of it.
        LastItemCount = items.Count;
        if (items.Count == 0)
        {
            return;
        }

        // Every new character of this frame goes into the atlases before anything is drawn with them.
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic is Text { Value.Length: > 0 } text && item.Color.A > 0f)
            {
                _fonts.Request(text.Value);
            }
        }

        // Flipping y reverses the winding of triangles, as does a mirrored item, so culling would
        // drop them.
        Rlgl.DisableBackfaceCulling();
        Rect? scissor = null;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                // Skipped before the clip is compared, so an invisible item never causes a scissor
                // change.
                if (item.Color.A <= 0.001f)
                {
                    continue;
                }

                if (item.Graphic is CameraView view)
                {
                    // The scissor must not cut the camera's picture; clearing the variable makes
                    // the next clipped item start its own again.
                    if (scissor is not null)
                    {
                        Raylib.EndScissorMode();
                        scissor = null;
                    }

                    DrawCameraView(view, item, pixelScale, width, height);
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

                        // Scissor rectangles start at the top left, so the clip's upper edge
                        // becomes y: with height 720, scale 1 and YMax 700, it starts at 20.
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

            // Batched triangles use the culling state in force when they are submitted, so they
            // must go out before culling returns.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>A camera's world in the view's rectangle; the UI drawn so far stays below it and what follows goes on top.</summary>
    private static void DrawCameraView(CameraView view, UIDrawItem item, float pixelScale, int width, int height)
    {
        if (view.Camera is not { IsDestroyed: false } camera || CameraViews.Renderer is not { } renderer)
        {
            return;
        }

        var a = item.ToScreen(new System.Numerics.Vector2(item.Rect.XMin, item.Rect.YMin)) * pixelScale;
        var b = item.ToScreen(new System.Numerics.Vector2(item.Rect.XMax, item.Rect.YMax)) * pixelScale;
        // Min and max put the corners in order even for a mirrored item, and the target's edges
        // bound them. With height 720 and corner heights 100 and 300, the rows run from 420 to
        // 620.
        var x0 = (int)MathF.Floor(MathF.Max(0f, MathF.Min(a.X, b.X)));
        var x1 = (int)MathF.Ceiling(MathF.Min(width, MathF.Max(a.X, b.X)));
        var y0 = (int)MathF.Floor(MathF.Max(0f, height - MathF.Max(a.Y, b.Y)));
        var y1 = (int)MathF.Ceiling(MathF.Min(height, height - MathF.Min(a.Y, b.Y)));
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        // Submits the UI batched so far, which would otherwise be drawn after the view and cover
        // it.
        Rlgl.DrawRenderBatchActive();
        renderer.DrawView(camera, view.TopColor, item.Color, x0, y0, x1 - x0, y1 - y0, width, height);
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
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0 || !camera.Sees(label.GameObject.Layer))
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(label.Transform.Position);
            // Also keeps the division by depth below away from zero and negative values when the
            // near plane is positive.
            if (p.Z <= camera.NearClipPlane)
            {
                continue;
            }

            // Labels are drawn before Draw requests the items' characters, so they ask for their
            // own.
            _fonts.Request(label.Text);
            // The view is 2 * tan * depth units high. With 720 pixels, a 90 degree field (tan 1)
            // and depth 10, a unit covers 36 pixels, or 54 at scale 1.5.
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
