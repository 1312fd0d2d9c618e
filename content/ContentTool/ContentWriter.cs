namespace ContentTool;

/// <summary>Writes the generated resource files, and tells how the files on disk differ from what the sources give.</summary>
public static class ContentWriter
{
    /// <summary>Writes every file and removes files of the generated folder that the sources no longer give.</summary>
    public static (int Written, int Removed) Write(ContentPaths paths, IReadOnlyDictionary<string, string> files)
    {
        var written = 0;
        foreach (var (relative, text) in files)
        {
            var target = Path.Combine(paths.ResourceRoot, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (!File.Exists(target) || File.ReadAllText(target) != text)
            {
                File.WriteAllText(target, text);
                written++;
            }
        }

        var removed = 0;
        foreach (var stale in OnDisk(paths).Where(f => !files.ContainsKey(f)))
        {
            File.Delete(Path.Combine(paths.ResourceRoot, stale));
            removed++;
        }

        foreach (var dir in Directory.EnumerateDirectories(paths.GeneratedRoot, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(dir).Any())
            {
                Directory.Delete(dir);
            }
        }

        return (written, removed);
    }

    /// <summary>Files missing, different or left over, compared with what the sources give.</summary>
    public static List<string> Differences(ContentPaths paths, IReadOnlyDictionary<string, string> files)
    {
        var problems = new List<string>();
        foreach (var (relative, text) in files)
        {
            var target = Path.Combine(paths.ResourceRoot, relative);
            if (!File.Exists(target))
            {
                problems.Add($"missing: {relative}");
            }
            else if (File.ReadAllText(target) != text)
            {
                problems.Add($"differs: {relative}");
            }
        }

        problems.AddRange(OnDisk(paths).Where(f => !files.ContainsKey(f)).Select(f => $"not from the sources: {f}"));
        return problems;
    }

    private static IEnumerable<string> OnDisk(ContentPaths paths) =>
        Directory.Exists(paths.GeneratedRoot)
            ? Directory.EnumerateFiles(paths.GeneratedRoot, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(paths.ResourceRoot, f).Replace(Path.DirectorySeparatorChar, '/'))
            : [];
}
