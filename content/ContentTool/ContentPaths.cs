namespace ContentTool;

/// <summary>Where the clear sources are read from and the encrypted resources are written to.</summary>
public sealed record ContentPaths(string SourceRoot, string ResourceRoot)
{
    /// <summary>The folder, under the resource root, that the tool owns: every file in it is generated.</summary>
    public const string GeneratedFolder = "ConfigFile";

    public const string FlavourFile = "Settings/BuildFlavour.json";

    public string GeneratedRoot => Path.Combine(ResourceRoot, GeneratedFolder);

    /// <summary>The content folders of the repository that holds <paramref name="start"/> (or the working folder).</summary>
    public static ContentPaths FindFrom(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CityBuilder.slnx")))
        {
            dir = dir.Parent;
        }

        if (dir is null)
        {
            throw new DirectoryNotFoundException("No CityBuilder.slnx above the working folder; run the tool inside the repository.");
        }

        var content = Path.Combine(dir.FullName, "content");
        return new ContentPaths(Path.Combine(content, "src"), Path.Combine(content, "Resources"));
    }
}
