using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Sidegames;

/// <summary>
/// The file form of a puzzle model ("Model/" + id): a tree of nodes in local poses, each with an optional mesh of
/// vertex-coloured triangles and an optional screw spot. The content tool writes it and the game reads it.
/// </summary>
public sealed class PuzzleModelData
{
    public static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public string Name { get; set; } = string.Empty;

    public List<PuzzleNodeData> Children { get; set; } = [];
}

public sealed class PuzzleNodeData
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Local position, Euler angles in degrees (z, x, then y) and scale; absent means zero, zero and one.</summary>
    public float[]? P { get; set; }

    public float[]? R { get; set; }

    public float[]? S { get; set; }

    /// <summary>Local rotation as a quaternion (x, y, z, w); when present it is used instead of the angles.</summary>
    public float[]? Q { get; set; }

    public PuzzleMeshData? Mesh { get; set; }

    public PuzzleSpotData? Spot { get; set; }

    public List<PuzzleNodeData>? Children { get; set; }
}

/// <summary>Flat arrays: three numbers per vertex and normal, one 0xRRGGBB colour per vertex, three indices per triangle.</summary>
public sealed class PuzzleMeshData
{
    public float[] V { get; set; } = [];

    public float[] N { get; set; } = [];

    public int[] C { get; set; } = [];

    public int[] T { get; set; } = [];
}

/// <summary>A screw spot's own camera values (the position file holds the ones that play).</summary>
public sealed class PuzzleSpotData
{
    public string Dir { get; set; } = nameof(Direction.Up);

    public float A { get; set; } = 0.2f;

    public float B { get; set; }

    public float C { get; set; } = 0.8f;

    public float[]? Dis { get; set; }
}
