using System.Numerics;

namespace ContentTool.Layouts;

/// <summary>Larger pieces that several designs share: houses, towers, battlements, fences.</summary>
public static class DesignParts
{
    /// <summary>
    /// A house with a ridge along z: a slab footing, walls of <paramref name="rows"/> rows, gable ends and a tiled roof.
    /// Returns the height of the wall top.
    /// </summary>
    public static float House(LayoutBuilder b, float cx, float cz, float w, float d, int rows, string wall, string roof, IReadOnlyDictionary<string, Opening[]>? openings = null, string footing = Palette.Stone)
    {
        b.Use(footing).SlabFloor(cx, cz, w + 1, d + 1, 0f);
        const float y0 = 0.25f;
        b.Use(wall).RectWalls(cx, cz, w, d, y0, 0, rows - 1, openings);
        var top = y0 + rows * LayoutBuilder.RowHeight;
        b.GableEndsAlongZ(cx, cz, w, d, top);
        b.Use(roof).GableRoofAlongZ(cx, cz, w, d, top);
        return top;
    }

    /// <summary>A square tower with its footing; returns the height of its wall top.</summary>
    public static float SquareTower(LayoutBuilder b, float cx, float cz, float size, float y0, int rows, string wall, IReadOnlyDictionary<string, Opening[]>? openings = null)
    {
        b.Use(wall).RectWalls(cx, cz, size, size, y0, 0, rows - 1, openings);
        return y0 + rows * LayoutBuilder.RowHeight;
    }

    /// <summary>A top row with every other brick left out round a rectangle (merlons and gaps).</summary>
    public static void Battlements(LayoutBuilder b, float cx, float cz, float w, float d, float y0, int row)
    {
        Opening[] Gaps(float length) => Enumerable.Range(0, (int)(length / 2f)).Select(k => new Opening(1f + 2f * k, 1f, row, row)).Where(o => o.Start + o.Width <= length - 0.5f).ToArray();
        b.RectWalls(cx, cz, w, d, y0, row, row, new Dictionary<string, Opening[]>
        {
            ["S"] = Gaps(w),
            ["N"] = Gaps(w),
            ["W"] = Gaps(d),
            ["E"] = Gaps(d),
        });
    }

    /// <summary>A round tower with a battlemented top and a pointed roof.</summary>
    public static float RoundTower(LayoutBuilder b, float cx, float cz, float radius, int rows, string wall, string roof, float y0 = 0.25f, IReadOnlyList<(float, float, int, int)>? openings = null)
    {
        b.Use(wall).RoundWall(cx, cz, y0, rows, radius, radius, openings, crenellated: true);
        var top = y0 + rows * LayoutBuilder.RowHeight;
        b.Use(roof).SteppedCone(cx, cz, top, radius + 0.3f, 0.35f, Palette.Gold);
        return top;
    }

    /// <summary>A line of wooden posts with two rails, along x from <paramref name="x0"/>.</summary>
    public static void FenceAlongX(LayoutBuilder b, float x0, float length, float z)
    {
        b.Use(Palette.Wood);
        for (var x = x0; x <= x0 + length + 0.001f; x += 2f)
        {
            b.Add(MeshCatalog.HalfBrick, new Vector3(x, 0.25f, z), default, new Vector3(0.5f, 1f, 0.5f));
            b.Add(MeshCatalog.HalfBrick, new Vector3(x, 0.75f, z), default, new Vector3(0.5f, 1f, 0.5f));
        }

        for (var x = x0 + 1f; x < x0 + length; x += 2f)
        {
            b.Add(MeshCatalog.Brick, new Vector3(x, 0.55f, z), default, new Vector3(1.5f, 0.25f, 0.25f));
        }
    }

    /// <summary>A lamp: a thin column with a glass head.</summary>
    public static void Lamp(LayoutBuilder b, float x, float y0, float z)
    {
        b.Use(Palette.DarkStone);
        for (var k = 0; k < 4; k++)
        {
            b.Add(MeshCatalog.Column, new Vector3(x, LayoutBuilder.RowCentre(y0, k), z), default, new Vector3(0.3f, 1f, 0.3f));
        }

        b.Use(Palette.Glass).Add(MeshCatalog.HalfBrick, new Vector3(x, y0 + 2.25f, z));
    }

    /// <summary>Openings every <paramref name="spacing"/> along a side of <paramref name="length"/>, all alike.</summary>
    public static Opening[] Windows(float length, float spacing, float width, int rowFrom, int rowTo, string fill = Palette.Glass, float margin = 1f)
    {
        var list = new List<Opening>();
        for (var u = margin; u + width <= length - margin + 0.001f; u += spacing)
        {
            list.Add(new Opening(u, width, rowFrom, rowTo, fill));
        }

        return list.ToArray();
    }

    /// <summary>Openings with a door in the middle of a side.</summary>
    public static Opening[] WithDoor(Opening[] windows, float length, float doorWidth, int doorRows, string fill = Palette.DarkWood)
    {
        var doorStart = (length - doorWidth) / 2f;
        var kept = windows.Where(o => o.Start + o.Width <= doorStart - 0.5f || o.Start >= doorStart + doorWidth + 0.5f);
        return kept.Append(new Opening(doorStart, doorWidth, 0, doorRows - 1, fill)).ToArray();
    }
}
