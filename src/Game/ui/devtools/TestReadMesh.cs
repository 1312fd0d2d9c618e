using System.Globalization;
using Engine;

namespace Game.UI;

/// <summary>Shows where a mesh's vertices lie: one copy of the template at each vertex, and each normal in the log.</summary>
public sealed class TestReadMesh : Component
{
    public Template? template;

    /// <summary>The copies made at start, for looking at them.</summary>
    public List<GameObject> Copies { get; } = [];

    protected override void Start()
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh || template is null)
        {
            Debug.LogWarning($"TestReadMesh on {GameObject.Name}: no mesh or no template to place");
            return;
        }

        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            var copy = template.Instantiate(Transform);
            copy.Name = "Vertex " + i.ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalPosition = vertices[i];
            copy.SetActive(true);
            Copies.Add(copy);
            if (i < normals.Length)
            {
                Debug.Log(FormattableString.Invariant($"{GameObject.Name} vertex {i} normal ({normals[i].X:0.###}, {normals[i].Y:0.###}, {normals[i].Z:0.###})"));
            }
        }
    }
}
