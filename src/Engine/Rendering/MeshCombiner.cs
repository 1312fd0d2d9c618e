using System.Numerics;

namespace Engine;

/// <summary>
/// Bakes many placed meshes into as few meshes as the 16-bit index limit allows. A mesh is never cut in two: when
/// the next one would push the current part past the vertex limit, a new part begins.
/// </summary>
public static class MeshCombiner
{
    public static IReadOnlyList<Mesh> Combine(IReadOnlyList<CombineInstance> instances, string name = "Combined", int maxVertices = Mesh.MaxVertices16Bit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var parts = new List<Mesh>();
        var batch = new List<CombineInstance>();
        var vertices = 0;
        var indices = 0;
        foreach (var instance in instances)
        {
            var mesh = instance.Mesh;
            if (mesh.VertexCount > maxVertices)
            {
                Debug.LogError($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices, more than one merged part may hold ({maxVertices}); it is left out");
                continue;
            }

            if (vertices + mesh.VertexCount > maxVertices)
            {
                parts.Add(Bake(batch, vertices, indices, PartName(name, parts.Count)));
                batch.Clear();
                vertices = 0;
                indices = 0;
            }

            batch.Add(instance);
            vertices += mesh.VertexCount;
            indices += mesh.Triangles.Length;
        }

        if (batch.Count > 0)
        {
            parts.Add(Bake(batch, vertices, indices, PartName(name, parts.Count)));
        }

        return parts;
    }

    private static string PartName(string name, int index) => index == 0 ? name : $"{name} {index}";

    private static Mesh Bake(List<CombineInstance> instances, int vertexCount, int indexCount, string name)
    {
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        Color[]? colors = null;
        var triangles = new int[indexCount];
        var v = 0;
        var t = 0;
        foreach (var (mesh, matrix) in instances)
        {
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            var mirrored = matrix.GetDeterminant() < 0f;
            var source = mesh.Vertices;
            var sourceNormals = mesh.Normals;
            var sourceUv = mesh.Uv;
            var sourceColors = mesh.Colors;
            if (sourceColors is not null && colors is null)
            {
                colors = new Color[vertexCount];
                Array.Fill(colors, Color.White, 0, v);
            }

            for (var k = 0; k < source.Length; k++)
            {
                positions[v + k] = Vector3.Transform(source[k], matrix);
                if (k < sourceNormals.Length)
                {
                    var n = Vector3.TransformNormal(sourceNormals[k], normalMatrix);
                    normals[v + k] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
                }

                if (k < sourceUv.Length)
                {
                    uv[v + k] = sourceUv[k];
                }

                if (colors is not null)
                {
                    colors[v + k] = sourceColors is not null && k < sourceColors.Length ? sourceColors[k] : Color.White;
                }
            }

            var tris = mesh.Triangles;
            for (var k = 0; k + 2 < tris.Length; k += 3)
            {
                // A mirroring matrix turns the faces inside out; swapping two corners turns them back.
                triangles[t++] = tris[k] + v;
                triangles[t++] = (mirrored ? tris[k + 2] : tris[k + 1]) + v;
                triangles[t++] = (mirrored ? tris[k + 1] : tris[k + 2]) + v;
            }

            v += source.Length;
        }

        return new Mesh(name)
        {
            Vertices = positions,
            Normals = normals,
            Uv = uv,
            Colors = colors,
            Triangles = triangles,
        };
    }
}
