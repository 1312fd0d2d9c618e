using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Color = Engine.Color;

namespace Backend.UI;

/// <summary>Sends convex UI polygons to the GPU as triangles, mapping local units to the draw target's pixels.</summary>
internal sealed class UIMesh
{
    // Polygons live only while one item is drawn, so their lists are reused from item to item instead of made anew.
    private readonly List<List<UIVertex>> _polygons = new();
    private readonly List<List<Vector2>> _outlines = new();
    private int _polygonsInUse;
    private int _outlinesInUse;
    private Matrix4x4 _world;
    private float _pixelScale;
    private int _targetHeight;

    public void Begin(Matrix4x4 world, float pixelScale, int targetHeight)
    {
        _world = world;
        _pixelScale = pixelScale;
        _targetHeight = targetHeight;
        _polygonsInUse = 0;
        _outlinesInUse = 0;
    }

    /// <summary>An empty polygon for the item being drawn; it is taken back when the next item begins.</summary>
    public List<UIVertex> Polygon() => Scratch(_polygons, ref _polygonsInUse);

    /// <summary>An empty outline for the item being drawn; it is taken back when the next item begins.</summary>
    public List<Vector2> Outline() => Scratch(_outlines, ref _outlinesInUse);

    private static List<T> Scratch<T>(List<List<T>> lists, ref int inUse)
    {
        if (inUse == lists.Count)
        {
            lists.Add(new List<T>());
        }

        var list = lists[inUse++];
        list.Clear();
        return list;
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
        if (image.Type != ImageType.Filled || image.FillAmount >= 1f)
        {
            Fan(polygon, textureId, grey);
            return;
        }

        var f = image.FillAmount;
        if (f <= 0f)
        {
            return;
        }

        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Fan(image.FillOrigin == FillOrigin.Right
                    ? PolygonClipper.Clip(polygon, new Vector2(-1f, 0f), -(rect.XMax - f * rect.Width), Polygon())
                    : PolygonClipper.Clip(polygon, new Vector2(1f, 0f), rect.XMin + f * rect.Width, Polygon()), textureId, grey);
                break;
            case FillMethod.Vertical:
                Fan(image.FillOrigin == FillOrigin.Top
                    ? PolygonClipper.Clip(polygon, new Vector2(0f, -1f), -(rect.YMax - f * rect.Height), Polygon())
                    : PolygonClipper.Clip(polygon, new Vector2(0f, 1f), rect.YMin + f * rect.Height, Polygon()), textureId, grey);
                break;
            default:
                RadialFans(polygon, image, rect.Center, f, textureId, grey);
                break;
        }
    }

    private void RadialFans(List<UIVertex> polygon, Image image, Vector2 centre, float fill, uint textureId, bool grey)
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
            Fan(PolygonClipper.ClipWedge(polygon, centre, a0, a1, Polygon(), Polygon()), textureId, grey);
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
