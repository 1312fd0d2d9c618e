namespace Game.Play;

/// <summary>The tags of the site objects that take taps; a new kind of tappable object adds its tag here.</summary>
public static class SceneTapTags
{
    public const string Obs = "Obs";
    public const string BrickCar = "BrickCar";
    public const string Luosi = "Luosi";

    private static readonly HashSet<string> s_tags = new(StringComparer.Ordinal) { Obs, BrickCar, Luosi };

    public static IReadOnlyCollection<string> All => s_tags;

    public static bool IsTapTag(string? tag) => tag is not null && s_tags.Contains(tag);

    /// <summary>Adds the tag of another kind of tappable object.</summary>
    public static void Add(string tag) => s_tags.Add(tag);
}
