using System.Numerics;

namespace ContentTool.Layouts;

/// <summary>
/// The shape kit of the layout generator: walls in running bond, round walls, floors, roofs, columns and arches,
/// all laid from whole and half bricks on a half-unit grid. Coordinates are y-up with the building's foot at y 0;
/// a brick row is half a unit high.
/// </summary>
public sealed class LayoutBuilder
{
    public const float RowHeight = 0.5f;
    private const float Epsilon = 0.001f;

    private readonly List<BrickPlacement> _bricks = [];
    private readonly List<Vector3> _ornamentSpots = [];
    private Vector3 _offset = Vector3.Zero;
    private int _quarterTurns;

    public string Material { get; private set; } = Palette.Red;

    public IReadOnlyList<BrickPlacement> Bricks => _bricks;

    public IReadOnlyList<Vector3> OrnamentSpots => _ornamentSpots;

    public LayoutBuilder Use(string material)
    {
        Material = material;
        return this;
    }

    /// <summary>Builds <paramref name="body"/> moved by <paramref name="offset"/> and turned by quarter turns about y.</summary>
    public void Placed(Vector3 offset, int quarterTurns, Action body)
    {
        var (savedOffset, savedTurns) = (_offset, _quarterTurns);
        _offset = savedOffset + Turn(offset, savedTurns);
        _quarterTurns = (savedTurns + quarterTurns) % 4;
        try
        {
            body();
        }
        finally
        {
            (_offset, _quarterTurns) = (savedOffset, savedTurns);
        }
    }

    public void Add(string mesh, Vector3 position, Vector3 angles = default, Vector3? scale = null)
    {
        var world = _offset + Turn(position, _quarterTurns);
        var turned = angles with { Y = Wrap(angles.Y - 90f * _quarterTurns) };
        _bricks.Add(new BrickPlacement(world, turned, scale ?? Vector3.One, mesh, Material));
    }

    public void OrnamentSpot(Vector3 position) => _ornamentSpots.Add(_offset + Turn(position, _quarterTurns));

    public static float RowCentre(float y0, int row) => y0 + RowHeight * (row + 0.5f);

    /// <summary>
    /// A straight wall half a unit thick from <paramref name="start"/> along +x (<paramref name="alongZ"/> false) or
    /// +z, rows <paramref name="rowFrom"/> to <paramref name="rowTo"/> counted from <paramref name="y0"/>. Openings
    /// are measured from <paramref name="start"/> minus <paramref name="startOffset"/> (the corner of the side).
    /// </summary>
    public void Wall(Vector2 start, bool alongZ, float length, float y0, int rowFrom, int rowTo, IReadOnlyList<Opening>? openings = null, float startOffset = 0f, int bondPhase = 0, bool panes = true)
    {
        var direction = alongZ ? new Vector2(0, 1) : new Vector2(1, 0);
        var yaw = alongZ ? -90f : 0f;
        for (var row = rowFrom; row <= rowTo; row++)
        {
            var y = RowCentre(y0, row);
            foreach (var (u0, u1) in FreeIntervals(length, row, openings, startOffset))
            {
                var u = u0;
                if (u0 < Epsilon && (row + bondPhase) % 2 == 1 && u1 - u0 >= 0.5f - Epsilon)
                {
                    AddWallBrick(MeshCatalog.HalfBrick, start + direction * (u + 0.25f), y, yaw);
                    u += 0.5f;
                }

                while (u1 - u >= 1f - Epsilon)
                {
                    AddWallBrick(MeshCatalog.Brick, start + direction * (u + 0.5f), y, yaw);
                    u += 1f;
                }

                if (u1 - u >= 0.5f - Epsilon)
                {
                    AddWallBrick(MeshCatalog.HalfBrick, start + direction * (u + 0.25f), y, yaw);
                }
            }
        }

        if (panes && openings is not null)
        {
            Panes(start - direction * startOffset, alongZ, y0, openings);
        }
    }

    /// <summary>A pane of its fill material in every filled opening of a wall whose corner is <paramref name="corner"/>.</summary>
    public void Panes(Vector2 corner, bool alongZ, float y0, IReadOnlyList<Opening> openings)
    {
        var direction = alongZ ? new Vector2(0, 1) : new Vector2(1, 0);
        var yaw = alongZ ? -90f : 0f;
        var saved = Material;
        foreach (var opening in openings.Where(o => o.Fill is not null))
        {
            var height = (opening.RowTo - opening.RowFrom + 1) * RowHeight;
            var centre = corner + direction * (opening.Start + opening.Width / 2f);
            Use(opening.Fill!);
            Add(MeshCatalog.Pane, new Vector3(centre.X, y0 + opening.RowFrom * RowHeight + height / 2f, centre.Y), new Vector3(0, yaw, 0), new Vector3(opening.Width, height, 1f));
        }

        Use(saved);
    }

    /// <summary>
    /// Four walls round a w-by-d rectangle centred on (cx, cz); the corners interlock by turns. Openings are given per
    /// side: "S" (-z), "N" (+z), "W" (-x), "E" (+x), measured from the side's -x or -z corner.
    /// </summary>
    public void RectWalls(float cx, float cz, float w, float d, float y0, int rowFrom, int rowTo, IReadOnlyDictionary<string, Opening[]>? openings = null)
    {
        for (var row = rowFrom; row <= rowTo; row++)
        {
            var xFull = row % 2 == 0;
            var xStart = xFull ? 0f : 0.5f;
            var zStart = xFull ? 0.5f : 0f;
            Wall(new Vector2(cx - w / 2 + xStart, cz - d / 2 + 0.25f), false, w - 2 * xStart, y0, row, row, Side(openings, "S"), xStart, panes: false);
            Wall(new Vector2(cx - w / 2 + xStart, cz + d / 2 - 0.25f), false, w - 2 * xStart, y0, row, row, Side(openings, "N"), xStart, panes: false);
            Wall(new Vector2(cx - w / 2 + 0.25f, cz - d / 2 + zStart), true, d - 2 * zStart, y0, row, row, Side(openings, "W"), zStart, panes: false);
            Wall(new Vector2(cx + w / 2 - 0.25f, cz - d / 2 + zStart), true, d - 2 * zStart, y0, row, row, Side(openings, "E"), zStart, panes: false);
        }

        if (openings is null)
        {
            return;
        }

        // Panes of openings that start in the rows laid here, so a wall raised in several calls fills each once.
        Opening[] Starting(string side) => Side(openings, side)?.Where(o => o.RowFrom >= rowFrom && o.RowFrom <= rowTo).ToArray() ?? [];
        Panes(new Vector2(cx - w / 2, cz - d / 2 + 0.25f), false, y0, Starting("S"));
        Panes(new Vector2(cx - w / 2, cz + d / 2 - 0.25f), false, y0, Starting("N"));
        Panes(new Vector2(cx - w / 2 + 0.25f, cz - d / 2), true, y0, Starting("W"));
        Panes(new Vector2(cx + w / 2 - 0.25f, cz - d / 2), true, y0, Starting("E"));
    }

    /// <summary>Stepped triangular ends above the x-walls' top for a roof whose ridge runs along z.</summary>
    public void GableEndsAlongZ(float cx, float cz, float w, float d, float yTop)
    {
        for (var j = 0; w - (j + 1) >= 0.5f - Epsilon; j++)
        {
            var length = w - (j + 1);
            Wall(new Vector2(cx - length / 2, cz - d / 2 + 0.25f), false, length, yTop, j, j, bondPhase: 1);
            Wall(new Vector2(cx - length / 2, cz + d / 2 - 0.25f), false, length, yTop, j, j, bondPhase: 1);
        }
    }

    /// <summary>A 45-degree roof of tiles over a w-by-d plan whose ridge runs along z, with a ridge row on top.</summary>
    public void GableRoofAlongZ(float cx, float cz, float w, float d, float yTop, float overhang = 0.5f, string? ridgeMaterial = null)
    {
        var length = d + 2 * overhang;
        var tilesAlong = (int)MathF.Round(length);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; 0.25f + k * 0.5f <= w / 2 + overhang - 0.25f + Epsilon; k++)
            {
                var t = 0.25f + k * 0.5f;
                var lift = 0.08f;
                var x = cx + side * (t + lift * 0.7071f);
                var y = yTop + w / 2 - t + lift * 0.7071f;
                var shift = k % 2 == 0 ? 0f : 0.5f;
                for (var i = 0; i < tilesAlong; i++)
                {
                    var z = cz - length / 2 + 0.5f + i + shift;
                    if (z > cz + length / 2 - 0.5f + Epsilon)
                    {
                        continue;
                    }

                    Add(MeshCatalog.Tile, new Vector3(x, y, z), new Vector3(-side * 45f, -90f, 0));
                }
            }
        }

        var saved = Material;
        Use(ridgeMaterial ?? saved);
        for (var i = 0; i < tilesAlong; i++)
        {
            Add(MeshCatalog.Brick, new Vector3(cx, yTop + w / 2 + 0.15f, cz - length / 2 + 0.5f + i), new Vector3(0, -90f, 0));
        }

        Use(saved);
    }

    /// <summary>A floor of slabs covering a w-by-d rectangle, its underside at <paramref name="y0"/>.</summary>
    public void SlabFloor(float cx, float cz, float w, float d, float y0, float thicknessScale = 1f)
    {
        var nx = (int)MathF.Round(w);
        var nz = (int)MathF.Round(d);
        var y = y0 + 0.125f * thicknessScale;
        for (var i = 0; i < nx; i++)
        {
            for (var k = 0; k < nz; k++)
            {
                Add(MeshCatalog.Slab, new Vector3(cx - w / 2 + 0.5f + i, y, cz - d / 2 + 0.5f + k), default, new Vector3(1f, thicknessScale, 1f));
            }
        }
    }

    /// <summary>A stepped pyramid of one-row rings shrinking by half a unit a side, capped by a cone.</summary>
    public void PyramidRoof(float cx, float cz, float w, float d, float yBase, float overhang = 0.5f, string? capMaterial = null)
    {
        var (cw, cd) = (w + 2 * overhang, d + 2 * overhang);
        var course = 0;
        while (cw >= 1.5f - Epsilon && cd >= 1.5f - Epsilon)
        {
            RectWalls(cx, cz, cw, cd, yBase, course, course);
            cw -= 1f;
            cd -= 1f;
            course++;
        }

        Cap(new Vector3(cx, yBase + course * RowHeight, cz), MathF.Max(cw, 0.8f), capMaterial);
    }

    /// <summary>
    /// A round wall whose centre line has radius <paramref name="r0"/> at the first row and <paramref name="r1"/> at
    /// the last. Openings are angle ranges in degrees with rows; <paramref name="crenellated"/> leaves every other
    /// brick out of the top row.
    /// </summary>
    public void RoundWall(float cx, float cz, float y0, int rows, float r0, float r1, IReadOnlyList<(float FromDeg, float ToDeg, int RowFrom, int RowTo)>? openings = null, bool crenellated = false, Func<int, string>? materialOfRow = null)
    {
        var saved = Material;
        for (var row = 0; row < rows; row++)
        {
            if (materialOfRow is not null)
            {
                Use(materialOfRow(row));
            }

            var radius = rows == 1 ? r0 : r0 + (r1 - r0) * row / (rows - 1);
            Ring(cx, cz, RowCentre(y0, row), radius, row % 2 == 1, (index, degrees) =>
                (!crenellated || row != rows - 1 || index % 2 == 0)
                && (openings is null || !openings.Any(o => row >= o.RowFrom && row <= o.RowTo && InRange(degrees, o.FromDeg, o.ToDeg))));
        }

        Use(saved);
    }

    /// <summary>A cone of shrinking rings over a round top, ending in a cone cap.</summary>
    public void SteppedCone(float cx, float cz, float yBase, float radius, float step = 0.3f, string? capMaterial = null)
    {
        var row = 0;
        for (var r = radius; r >= 0.6f; r -= step)
        {
            Ring(cx, cz, RowCentre(yBase, row), r, row % 2 == 1, (_, _) => true);
            row++;
        }

        Cap(new Vector3(cx, yBase + row * RowHeight, cz), 1.2f, capMaterial);
    }

    /// <summary>A dome of rings following a sphere of <paramref name="radius"/> from its equator at <paramref name="yBase"/>.</summary>
    public void Dome(float cx, float cz, float yBase, float radius, string? capMaterial = null)
    {
        var rows = (int)MathF.Floor(radius / RowHeight);
        for (var row = 0; row < rows; row++)
        {
            var h = (row + 0.5f) * RowHeight;
            var r = MathF.Sqrt(MathF.Max(radius * radius - h * h, 0f));
            if (r < 0.6f)
            {
                break;
            }

            Ring(cx, cz, yBase + h, r, row % 2 == 1, (_, _) => true);
        }

        Cap(new Vector3(cx, yBase + rows * RowHeight, cz), 1f, capMaterial);
    }

    /// <summary>A column of drums from <paramref name="y0"/>, with a slab as its capital.</summary>
    public void ColumnStack(float cx, float cz, float y0, int drums, string? capitalMaterial = null)
    {
        for (var k = 0; k < drums; k++)
        {
            Add(MeshCatalog.Column, new Vector3(cx, RowCentre(y0, k), cz));
        }

        var saved = Material;
        Use(capitalMaterial ?? saved);
        Add(MeshCatalog.Slab, new Vector3(cx, y0 + drums * RowHeight + 0.125f, cz));
        Use(saved);
    }

    /// <summary>
    /// A semicircular arch ring in the x-y plane springing at height <paramref name="springY"/>, inner radius
    /// <paramref name="radius"/>, laid in rows along z from <paramref name="z0"/> to <paramref name="z1"/>.
    /// </summary>
    public void Arch(float cx, float springY, float z0, float z1, float radius)
    {
        var rc = radius + 0.25f;
        var n = Math.Max(3, (int)Math.Round(Math.PI * rc));
        var length = (float)(Math.PI * rc / n);
        for (var z = z0 + 0.25f; z <= z1 - 0.25f + Epsilon; z += 0.5f)
        {
            for (var i = 0; i < n; i++)
            {
                var theta = Math.PI * (i + 0.5) / n;
                var x = cx + (float)(rc * Math.Cos(theta));
                var y = springY + (float)(rc * Math.Sin(theta));
                Add(MeshCatalog.Brick, new Vector3(x, y, z), new Vector3(0, 0, (float)(theta * 180 / Math.PI) + 90f), new Vector3(length, 1f, 1f));
            }
        }
    }

    /// <summary>A wall along x whose bricks are left out where <paramref name="keep"/> says no (for arches and holes).</summary>
    public void MaskedWallAlongX(float x0, float length, float z, float y0, int rows, Func<Vector2, bool> keep)
    {
        for (var row = 0; row < rows; row++)
        {
            var y = RowCentre(y0, row);
            var u = 0f;
            if (row % 2 == 1)
            {
                TryAdd(MeshCatalog.HalfBrick, x0 + 0.25f, y, 0.5f);
                u = 0.5f;
            }

            while (length - u >= 1f - Epsilon)
            {
                TryAdd(MeshCatalog.Brick, x0 + u + 0.5f, y, 1f);
                u += 1f;
            }

            if (length - u >= 0.5f - Epsilon)
            {
                TryAdd(MeshCatalog.HalfBrick, x0 + u + 0.25f, y, 0.5f);
            }
        }

        void TryAdd(string mesh, float x, float y, float width)
        {
            if (keep(new Vector2(x - width / 2, y)) && keep(new Vector2(x + width / 2, y)))
            {
                Add(mesh, new Vector3(x, y, z));
            }
        }
    }

    private void Cap(Vector3 baseCentre, float width, string? material)
    {
        var saved = Material;
        Use(material ?? saved);
        Add(MeshCatalog.Cone, baseCentre + new Vector3(0, 0.6f, 0), default, new Vector3(width, 1.2f, width));
        Use(saved);
    }

    private void Ring(float cx, float cz, float y, float radius, bool staggered, Func<int, float, bool> keep)
    {
        var n = Math.Max(6, (int)Math.Round(2 * Math.PI * radius));
        var length = (float)(2 * Math.PI * radius / n);
        for (var i = 0; i < n; i++)
        {
            var theta = 2 * Math.PI * (i + (staggered ? 0.5 : 0)) / n;
            var degrees = (float)(theta * 180 / Math.PI);
            if (!keep(i, degrees))
            {
                continue;
            }

            var position = new Vector3(cx + (float)(radius * Math.Cos(theta)), y, cz + (float)(radius * Math.Sin(theta)));
            Add(MeshCatalog.Brick, position, new Vector3(0, Wrap(-(degrees + 90f)), 0), new Vector3(length, 1f, 1f));
        }
    }

    private void AddWallBrick(string mesh, Vector2 at, float y, float yaw) => Add(mesh, new Vector3(at.X, y, at.Y), new Vector3(0, yaw, 0));

    private static IEnumerable<(float From, float To)> FreeIntervals(float length, int row, IReadOnlyList<Opening>? openings, float startOffset)
    {
        var cuts = (openings ?? [])
            .Where(o => row >= o.RowFrom && row <= o.RowTo)
            .Select(o => (From: o.Start - startOffset, To: o.Start - startOffset + o.Width))
            .OrderBy(c => c.From)
            .ToList();
        var u = 0f;
        foreach (var (from, to) in cuts)
        {
            if (from > u + Epsilon)
            {
                yield return (u, Math.Min(from, length));
            }

            u = Math.Max(u, to);
        }

        if (length > u + Epsilon)
        {
            yield return (u, length);
        }
    }

    private static IReadOnlyList<Opening>? Side(IReadOnlyDictionary<string, Opening[]>? openings, string side) =>
        openings is not null && openings.TryGetValue(side, out var list) ? list : null;

    private static bool InRange(float degrees, float from, float to)
    {
        degrees = Wrap(degrees);
        from = Wrap(from);
        to = Wrap(to);
        return from <= to ? degrees >= from && degrees <= to : degrees >= from || degrees <= to;
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }

    /// <summary>Turns a point by quarter turns about y, matching a yaw of -90 degrees per turn (x goes to +z).</summary>
    private static Vector3 Turn(Vector3 v, int quarterTurns) => (quarterTurns % 4) switch
    {
        1 => new Vector3(-v.Z, v.Y, v.X),
        2 => new Vector3(-v.X, v.Y, -v.Z),
        3 => new Vector3(v.Z, v.Y, -v.X),
        _ => v,
    };
}
