/*
 * Turns a puzzle model's JSON into a tree of game objects. Build calls Read, which parses the text
 * and caches it by path, then AddNode walks the nodes from parent to child, adding a pose, an
 * optional mesh and an optional screw spot to each. ToMesh runs the first time a mesh is needed;
 * later builds take the same Mesh from the cache entry, so changing one changes it in each copy.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game.Sidegames;

/// <summary>Turns a model file into scene objects; meshes are made once per file and shared by every copy.</summary>
public static class PuzzleModelBuilder
{
    /// <summary>
    /// Entries stay for the whole run, as nothing removes them. Read adds an entry only after a
    /// successful parse, so a missing or broken file is tried again on the next call.
    /// </summary>
    private static readonly Dictionary<string, (PuzzleModelData Data, Dictionary<PuzzleMeshData, Mesh> Meshes)> Cache = new(StringComparer.Ordinal);
    private static Material? paint;

    /// <summary>The shared vertex-coloured surface of every model part.</summary>
    public static Material Paint => paint ??= new Material("Model/Paint", Color.White) { Smoothness = 0.35f };

    /// <summary>The model read from "Model/" + id, or null with a log line when it is missing or broken.</summary>
    public static PuzzleModelData? Read(string path)
    {
        if (Cache.TryGetValue(path, out var cached))
        {
            return cached.Data;
        }

        var text = Resources.LoadText(path)?.Text;
        if (text is null)
        {
            return null;
        }

        try
        {
            var data = JsonSerializer.Deserialize<PuzzleModelData>(text, PuzzleModelData.Json);
            if (data is null || data.Children.Count == 0)
            {
                Debug.LogError($"Puzzle model '{path}' holds no parts");
                return null;
            }

            // Meshes are keyed by data object, not by content: two nodes with equal arrays get two
            // meshes, while rebuilding the same node finds its first one.
            Cache[path] = (data, new Dictionary<PuzzleMeshData, Mesh>(ReferenceEqualityComparer.Instance));
            return data;
        }
        catch (JsonException e)
        {
            Debug.LogError($"Puzzle model '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A new copy of the model at <paramref name="path"/>, or null when it cannot be read.</summary>
    public static GameObject? Build(string path)
    {
        if (Read(path) is not { } data)
        {
            return null;
        }

        // The entry is sure to exist, since Read returns data only from the cache or just after
        // storing it.
        var meshes = Cache[path].Meshes;
        var root = new GameObject(data.Name);
        foreach (var child in data.Children)
        {
            AddNode(child, root.Transform, meshes);
        }

        return root;
    }

    private static void AddNode(PuzzleNodeData node, Transform parent, Dictionary<PuzzleMeshData, Mesh> meshes)
    {
        var go = new GameObject(node.Name, parent);
        var t = go.Transform;
        t.LocalPosition = Vec(node.P, Vector3.Zero);
        // The quaternion wins only with four numbers and a length clearly above zero: (0, 0, 0, 2)
        // is normalised to no rotation, while (0, 0, 0, 0) falls back to the Euler angles in R,
        // because normalising it would give no usable rotation.
        t.LocalRotation = node.Q is { Length: >= 4 } q && new Quaternion(q[0], q[1], q[2], q[3]).LengthSquared() > 1e-6f
            ? Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3]))
            : Mathf.Euler(Vec(node.R, Vector3.Zero));
        t.LocalScale = Vec(node.S, Vector3.One);
        if (node.Mesh is { } meshData)
        {
            if (!meshes.TryGetValue(meshData, out var mesh))
            {
                mesh = ToMesh(node.Name, meshData);
                meshes[meshData] = mesh;
            }

            go.AddComponent<MeshFilter>().SharedMesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = Paint;
        }

        if (node.Spot is { } spot)
        {
            var item = go.AddComponent<VectorItem>();
            // A direction name that doesn't parse, including one in the wrong case, becomes Up.
            item.FangXiang = Enum.TryParse<Direction>(spot.Dir, out var dir) ? dir : Direction.Up;
            item.PianYiLiang = spot.A;
            item.PianYiLiang1 = spot.B;
            item.CamearLuoSiPianYiLiang = spot.C;
            item.LinJianDirection = Vec(spot.Dis, Vector3.Zero);
        }

        foreach (var child in node.Children ?? [])
        {
            AddNode(child, t, meshes);
        }
    }

    private static Mesh ToMesh(string name, PuzzleMeshData data)
    {
        // The shortest array sets the vertex count: 12 numbers in V, 9 in N and 4 colours give
        // min(4, 3, 4) = 3 vertices, and the rest is ignored.
        var count = Math.Min(data.V.Length / 3, Math.Min(data.N.Length / 3, data.C.Length));
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var colours = new Color[count];
        for (var i = 0; i < count; i++)
        {
            vertices[i] = new Vector3(data.V[i * 3], data.V[i * 3 + 1], data.V[i * 3 + 2]);
            normals[i] = new Vector3(data.N[i * 3], data.N[i * 3 + 1], data.N[i * 3 + 2]);
            var c = data.C[i];
            // Each cast keeps the lowest eight bits, so 0xFF8000 gives red 255, green 128 and blue
            // 0.
            colours[i] = Color.FromBytes((byte)(c >> 16), (byte)(c >> 8), (byte)c);
        }

        var triangles = data.T;
        // One bad index empties the whole list, so no triangle points outside the vertices; with 3
        // vertices, index 3 is already out of range.
        if (triangles.Length % 3 != 0 || triangles.Any(index => index < 0 || index >= count))
        {
            Debug.LogError($"Puzzle model part '{name}' has broken triangles; it is left empty");
            triangles = [];
        }

        var mesh = new Mesh(name)
        {
            Vertices = vertices,
            Normals = normals,
            Uv = new Vector2[count],
            Colors = colours,
            Triangles = triangles,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Fewer than three numbers count as absent; extra ones are ignored.
    /// </summary>
    private static Vector3 Vec(float[]? values, Vector3 fallback) =>
        values is { Length: >= 3 } v ? new Vector3(v[0], v[1], v[2]) : fallback;
}
