using Engine;

namespace Game.Data;

/// <summary>
/// Where the password of the old encrypted save comes from: a deployment setting, never the code. The environment
/// variable <see cref="VariableName"/> holds it, or <see cref="FileVariableName"/> names a file whose first line holds
/// it. The value itself is never logged or shown.
/// </summary>
public static class LegacySavePassword
{
    public const string VariableName = "BRICKTOWN_LEGACY_SAVE_PASSWORD";
    public const string FileVariableName = "BRICKTOWN_LEGACY_SAVE_PASSWORD_FILE";

    /// <summary>The configured password, or null when none is set (or its file cannot be read, which is logged).</summary>
    public static string? Read()
    {
        var direct = Environment.GetEnvironmentVariable(VariableName);
        if (!string.IsNullOrEmpty(direct))
        {
            return direct;
        }

        var file = Environment.GetEnvironmentVariable(FileVariableName);
        if (string.IsNullOrWhiteSpace(file))
        {
            return null;
        }

        try
        {
            var firstLine = File.ReadLines(file).FirstOrDefault()?.Trim();
            return string.IsNullOrEmpty(firstLine) ? null : firstLine;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The legacy save password file named by {FileVariableName} cannot be read ({e.GetType().Name}); the old save is not read this time.");
            return null;
        }
    }
}
