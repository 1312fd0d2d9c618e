using Engine;

namespace Game.Play;

/// <summary>The materials of bricks and of the gold look, made from a name and a colour.</summary>
public static class BrickMaterials
{
    public const string GoldName = "Gold";
    public const string GrayName = "Gray";

    public static Material Create(StructureMaterial source)
    {
        var material = new Material(source.Name, source.Color)
        {
            Smoothness = source.Name switch
            {
                "Glass" => 0.85f,
                "Gold" => 0.75f,
                "Marble" or "White" => 0.35f,
                _ => 0.12f,
            },
        };
        if (source.Name == "Glass")
        {
            material.EmissionColor = new Color(0.05f, 0.09f, 0.12f);
            material.EnableKeyword(Material.EmissionKeyword);
        }

        return material;
    }

    /// <summary>The shining gold that bricks and heaps wear while the gold-brick buff runs.</summary>
    public static Material CreateGold()
    {
        var gold = new Material(GoldName, new Color(0.98f, 0.78f, 0.22f))
        {
            Smoothness = 0.8f,
            EmissionColor = new Color(0.25f, 0.16f, 0.02f),
        };
        gold.EnableKeyword(Material.EmissionKeyword);
        return gold;
    }

    /// <summary>The grey of greyed-out icons and buttons.</summary>
    public static Material CreateGray() => new(GrayName, new Color(0.55f, 0.55f, 0.55f));
}
