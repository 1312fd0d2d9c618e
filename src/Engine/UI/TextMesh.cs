namespace Engine.UI;

/// <summary>
/// A label that stands in the 3D scene at its object's position, drawn over the scene through the main camera and
/// shrinking with distance. Its size is the height of a line in world units.
/// </summary>
public sealed class TextMesh : Component
{
    private static readonly SceneRegistry<TextMesh> Registry = new();
    private string _text = string.Empty;

    public static IReadOnlyList<TextMesh> All => Registry.Live;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public float CharacterSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public float OutlineWidth { get; set; } = 0.03f;

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);
}
