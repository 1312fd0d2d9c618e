/*
 * Turns an image into polygons of coloured vertices and hands them to the mesh. Draw takes the
 * first source that applies: a built-in shape, a render texture, a loaded file texture, or else a
 * plain rectangle. Local y points up while v runs down a file texture, and Quad keeps the two
 * matched for the textured paths. Textures turn grey through the shader where it is available;
 * otherwise, and for shapes, a flag passed to the mesh asks for grey.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Color = Engine.Color;

namespace Backend.UI;

/// <summary>Draws images: built-in shapes as gradient polygons, file sprites as textured (optionally sliced) quads.</summary>
internal sealed class ImageRenderer(UIMesh mesh, SpriteTextures textures, GreyShader grey)
{
    public void Draw(Image image, UIDrawItem item)
    {
        var sprite = image.Sprite;
        if (sprite?.Shape is { } shape)
        {
            DrawShape(image, item, shape);
            return;
        }

        if (sprite?.RenderTexture is { } picture)
        {
            DrawPicture(image, item, sprite, picture);
            return;
        }

        var texture = sprite is null ? null : textures.Get(sprite);
        if (texture is not { } tex)
        {
            // No sprite (or an unreadable one): a plain rectangle in the colour.
            var plain = Quad(item.Rect, item.Color, new Rect(0f, 0f, 1f, 1f));
            mesh.FilledFan(plain, image, item.Rect, Rlgl.GetTextureIdDefault(), image.Grey);
            return;
        }

        var rect = image.PreserveAspect ? FitAspect(item.Rect, sprite!.Size) : item.Rect;
        // The scope lasts until the method returns, so the sliced and the plain path both run
        // inside it.
        using var shader = image.Grey ? grey.Use() : default;
        var tintOnly = image.Grey && !grey.Available;
        if (image.Type == ImageType.Sliced && sprite!.Border != Vector4.Zero)
        {
            DrawSlices(rect, sprite, item.Color, tex.Id, tintOnly);
            return;
        }

        mesh.FilledFan(Quad(rect, item.Color, new Rect(0f, 0f, 1f, 1f)), image, rect, tex.Id, tintOnly);
    }

    /// <summary>A camera's offscreen picture; nothing until it has been drawn once. Its rows run bottom-up, so it is flipped.</summary>
    private void DrawPicture(Image image, UIDrawItem item, Sprite sprite, Engine.RenderTexture picture)
    {
        if (Rendering3D.RenderTargets.Picture(picture) is not { } texture)
        {
            return;
        }

        var rect = image.PreserveAspect ? FitAspect(item.Rect, sprite.Size) : item.Rect;
        using var shader = image.Grey ? grey.Use() : default;
        // A y of 1 with height -1 makes YMin 1 and YMax 0, so Quad gives the top corners v = 1.
        mesh.FilledFan(Quad(rect, item.Color, new Rect(0f, 1f, 1f, -1f)), image, rect, texture.Id, image.Grey && !grey.Available);
    }

    /// <summary>
    /// Paints back to front: the border as a full polygon, the body inset over it, then the gloss.
    /// Without a visible border the body fills the whole outline.
    /// </summary>
    private void DrawShape(Image image, UIDrawItem item, SpriteShape shape)
    {
        var rect = item.Rect;
        var white = Rlgl.GetTextureIdDefault();
        var outer = ShapeOutline.Inset(rect, shape, 0f, mesh.Outline());
        if (shape.BorderWidth > 0f && shape.BorderColor.A > 0f)
        {
            var border = mesh.Polygon();
            foreach (var p in outer)
            {
                border.Add(new UIVertex(p, shape.BorderColor * item.Color, Vector2.Zero));
            }

            mesh.FilledFan(border, image, rect, white, image.Grey);
            outer = ShapeOutline.Inset(rect, shape, shape.BorderWidth, mesh.Outline());
        }

        var body = mesh.Polygon();
        foreach (var p in outer)
        {
            // The gradient spans the full rectangle even when the body is inset: 10 units up a
            // height of 40 is 0.25 of the way from Bottom to Top. Max prevents a division by zero.
            body.Add(new UIVertex(p, Color.Lerp(shape.Bottom, shape.Top, (p.Y - rect.YMin) / MathF.Max(1f, rect.Height)) * item.Color, Vector2.Zero));
        }

        mesh.FilledFan(body, image, rect, white, image.Grey);

        if (shape.Gloss > 0f)
        {
            var inset = MathF.Max(shape.BorderWidth, 0f) + rect.Height * 0.06f;
            var gloss = mesh.Polygon();
            foreach (var p in ShapeOutline.Inset(rect, shape, inset, mesh.Outline()))
            {
                // Opacity grows from the middle upwards: with height 50 and border 2 the inset is
                // 2 + 3 = 5, so the highest points reach t = 20 / 25 = 0.8.
                var t = Math.Clamp((p.Y - rect.Center.Y) / MathF.Max(1f, rect.YMax - rect.Center.Y), 0f, 1f);
                gloss.Add(new UIVertex(p, new Engine.Color(1f, 1f, 1f, shape.Gloss * t * item.Color.A), Vector2.Zero));
            }

            // Clip keeps dot(normal, p) <= offset, so the negated y keeps the upper half. It
            // empties its result list before reading, so that list must not be gloss itself.
            var upper = PolygonClipper.Clip(gloss, new Vector2(0f, -1f), -rect.Center.Y, mesh.Polygon());
            mesh.FilledFan(upper, image, rect, white, image.Grey);
        }
    }

    /// <summary>A rectangle with texture coordinates (top row of the texture at the rectangle's top).</summary>
    private List<UIVertex> Quad(Rect rect, Engine.Color color, Rect uv)
    {
        var quad = mesh.Polygon();
        quad.Add(new UIVertex(new Vector2(rect.XMin, rect.YMin), color, new Vector2(uv.XMin, uv.YMax)));
        quad.Add(new UIVertex(new Vector2(rect.XMax, rect.YMin), color, new Vector2(uv.XMax, uv.YMax)));
        quad.Add(new UIVertex(new Vector2(rect.XMax, rect.YMax), color, new Vector2(uv.XMax, uv.YMin)));
        quad.Add(new UIVertex(new Vector2(rect.XMin, rect.YMax), color, new Vector2(uv.XMin, uv.YMin)));
        return quad;
    }

    /// <summary>
    /// The smaller ratio wins, so nothing sticks out: a 50 by 50 sprite in 200 by 100 scales by
    /// min(4, 2) = 2 and is centred as 100 by 100. Empty sizes return the rectangle unchanged.
    /// </summary>
    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return new Rect(rect.Center.X - w / 2f, rect.Center.Y - h / 2f, w, h);
    }

    /// <summary>The nine parts of a sliced sprite: local rectangles with their texture rectangles (v from the top).</summary>
    private void DrawSlices(Rect rect, Sprite sprite, Engine.Color color, uint textureId, bool tintOnly)
    {
        var b = sprite.Border;
        // Border widths serve both as local units here and as texture pixels below, so corners
        // keep their size while the middle stretches.
        Span<float> xs = [rect.XMin, rect.XMin + b.X, rect.XMax - b.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Y, rect.YMax - b.W, rect.YMax];
        Span<float> us = [0f, b.X / sprite.Width, 1f - b.Z / sprite.Width, 1f];
        // Listed bottom to top like ys, so v falls: height 100 with borders Y 20 and W 10 gives 1,
        // 0.8, 0.1, 0.
        Span<float> vs = [1f, 1f - b.Y / sprite.Height, b.W / sprite.Height, 0f];
        for (var ix = 0; ix < 3; ix++)
        {
            for (var iy = 0; iy < 3; iy++)
            {
                var part = new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                // Zero borders, or borders wider together than the rectangle, leave parts without
                // a positive size.
                if (part.Width <= 0f || part.Height <= 0f)
                {
                    continue;
                }

                mesh.Fan(Quad(part, color, new Rect(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1])), textureId, tintOnly);
            }
        }
    }
}
