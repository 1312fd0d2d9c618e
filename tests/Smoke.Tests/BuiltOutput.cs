namespace Smoke.Tests;

/// <summary>Finds the programs the smoke tests start in their own projects' build output, of the tests' configuration.</summary>
internal static class BuiltOutput
{
    /// <summary>The repository root above the test output, or null when the tests run elsewhere.</summary>
    public static string? RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CityBuilder.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName;
    }

    /// <summary>The built assembly of the project in <paramref name="projectFolder"/>, or null when it was not built.</summary>
    public static string? Dll(string projectFolder, string assembly)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Debug";
        var root = RepositoryRoot();
        var path = root is null ? null : Path.Combine(root, projectFolder, "bin", configuration, "net10.0", assembly + ".dll");
        return path is not null && File.Exists(path) ? path : null;
    }
}
