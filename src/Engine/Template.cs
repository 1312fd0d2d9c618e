namespace Engine;

/// <summary>A registered object template: a builder that makes a fresh copy of a scene object tree.</summary>
public sealed class Template(string path, Func<GameObject> builder)
{
    public string Path { get; } = path;

    /// <summary>The name of the template's last path segment ("Objs/Brick" gives "Brick").</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Builds a copy in the active scene, under <paramref name="parent"/> when given (keeping its local pose).</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var go = builder();
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }
}
