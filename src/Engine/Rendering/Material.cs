namespace Engine;

/// <summary>How a surface looks: a base colour, an optional texture, and an emission colour switched on by keyword.</summary>
public sealed class Material
{
    public const string EmissionKeyword = "_EMISSION";

    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Resource path of an image (PNG) under the resource root, or null for a plain colour.</summary>
    public string? TexturePath { get; set; }

    /// <summary>Light the surface gives off by itself; it shows only while the emission keyword is on.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>0 for a matte surface up to 1 for a glossy one; it sets the size of the highlight.</summary>
    public float Smoothness { get; set; } = 0.2f;

    public bool IsEmissive => _keywords.Contains(EmissionKeyword);

    public IReadOnlyCollection<string> Keywords => _keywords;

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color)
        {
            TexturePath = TexturePath,
            EmissionColor = EmissionColor,
            Smoothness = Smoothness,
        };
        foreach (var k in _keywords)
        {
            copy._keywords.Add(k);
        }

        return copy;
    }

    public override string ToString() => $"Material({Name})";
}
