namespace Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object with one material.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly SceneRegistry<MeshRenderer> Registry = new();
    private MeshFilter? _filter;
    private Material? _instance;

    /// <summary>Every enabled renderer on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> All => Registry.Live;

    public Material? SharedMaterial { get; set; }

    /// <summary>A copy of the shared material owned by this renderer alone, made on first use.</summary>
    public Material? Material
    {
        get
        {
            if (_instance is null || _instance != SharedMaterial)
            {
                _instance = SharedMaterial?.Clone(SharedMaterial.Name + " (Instance)");
                SharedMaterial = _instance;
            }

            return _instance;
        }
        set
        {
            SharedMaterial = value;
            _instance = value;
        }
    }

    public MeshFilter? Filter => _filter is not null && !_filter.IsDestroyed ? _filter : _filter = GetComponent<MeshFilter>();

    public Mesh? Mesh => Filter?.SharedMesh;

    /// <summary>The mesh's box in world space, or null when there is no mesh.</summary>
    public Bounds? WorldBounds
    {
        get
        {
            var mesh = Mesh;
            return mesh is null ? null : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);
}
