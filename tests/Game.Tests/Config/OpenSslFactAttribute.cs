namespace Game.Tests.Config;

/// <summary>A test that needs the openssl command; skipped with the reason where it is not installed.</summary>
public sealed class OpenSslFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Available = new(() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, "openssl")) || File.Exists(Path.Combine(dir, "openssl.exe"))));

    public OpenSslFactAttribute()
    {
        if (!Available.Value)
        {
            Skip = "the openssl command is not installed, so a table encrypted outside the game cannot be made";
        }
    }
}
