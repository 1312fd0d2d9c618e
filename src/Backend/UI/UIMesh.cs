using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Color = Engine.Color;

namespace Backend.UI;

/// <summary>Sends convex UI polygons to the GPU as triangles, mapping local units to the draw target's pixels.</summary>
internal sealed class UIMesh
{
    private Matrix4x4 _world;
    private float _pixelScale;
    private int _targetHeight;

    public void Begin(Matrix4x4 world, float pixelScale, int targetHeight)
    {
        _world = world;
        _pixelScale = pixelScale;
        _targetHeight = targetHeight;
    }

    public Vector2 ToTarget(Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), _world);
        return new Vector2(w.X * _pixelScale, _targetHeight - w.Y * _pixelScale);
    }

    /// <summary>Draws a convex polygon as a fan; the colours are multiplied by the tint and greyed on request.</summary>
    public void Fan(List<UIVertex> polygon, uint textureId, bool grey)
    {
        if (polygon.Count < 3)
        {
            return;
        }

        // Quads, as raylib's own textured drawing does: starting a batch of another mode would drop the texture.
        // Each triangle of the fan is a quad whose last corner repeats.
        Rlgl.CheckRenderBatchLimit(polygon.Count * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        var first = polygon[0];
        for (var i = 1; i < polygon.Count - 1; i++)
        {
            Emit(first, grey);
            Emit(polygon[i], grey);
            Emit(polygon[i + 1], grey);
            Emit(polygon[i + 1], grey);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Cuts a polygon to an image's fill and draws every resulting piece.</summary>
    public void FilledFan(List<UIVertex> polygon, Image image, Rect rect, uint textureId, bool grey)
    {
        foreach (var piece in FillPieces(polygon, image, rect))
        {
            Fan(piece, textureId, grey);
        }
    }

    private static IEnumerable<List<UIVertex>> FillPieces(List<UIVertex> polygon, Image image, Rect rect)
    {
        if (image.Type != ImageType.Filled || image.FillAmount >= 1f)
        {
            yield return polygon;
            yield break;
        }

        var f = image.FillAmount;
        if (f <= 0f)
        {
            yield break;
        }

        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                yield return image.FillOrigin == FillOrigin.Right
                    ? PolygonClipper.Clip(polygon, new Vector2(-1f, 0f), -(rect.XMax - f * rect.Width))
                    : PolygonClipper.Clip(polygon, new Vector2(1f, 0f), rect.XMin + f * rect.Width);
                break;
            case FillMethod.Vertical:
                yield return image.FillOrigin == FillOrigin.Top
                    ? PolygonClipper.Clip(polygon, new Vector2(0f, -1f), -(rect.YMax - f * rect.Height))
                    : PolygonClipper.Clip(polygon, new Vector2(0f, 1f), rect.YMin + f * rect.Height);
                break;
            default:
                foreach (var piece in RadialPieces(polygon, image, rect.Center, f))
                {
                    yield return piece;
                }

                break;
        }
    }

    private static IEnumerable<List<UIVertex>> RadialPieces(List<UIVertex> polygon, Image image, Vector2 centre, float fill)
    {
        var start = image.RadialOrigin switch
        {
            RadialOrigin.Bottom => -MathF.PI / 2f,
            RadialOrigin.Right => 0f,
            RadialOrigin.Left => MathF.PI,
            _ => MathF.PI / 2f,
        };
        var sweep = fill * MathF.Tau;
        var from = image.FillClockwise ? start - sweep : start;
        const float chunk = MathF.PI / 2f;
        for (var a = 0f; a < sweep - 1e-5f; a += chunk)
        {
            var a0 = from + a;
            var a1 = from + MathF.Min(sweep, a + chunk);
            yield return PolygonClipper.ClipWedge(polygon, centre, a0, a1);
        }
    }

    private void Emit(UIVertex v, bool grey)
    {
        var c = v.Color;
        if (grey)
        {
            var g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
            c = new Engine.Color(g, g, g, c.A);
        }

        var p = ToTarget(v.Position);
        var rc = RaylibHost.ToRaylib(c);
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
