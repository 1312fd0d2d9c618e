namespace Game.Framework;

/// <summary>A configuration resource that is missing, cannot be decrypted or does not hold what its reader expects.</summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException(string path, string reason, Exception? inner = null)
        : base($"Configuration resource '{path}' {reason}", inner)
    {
        ResourcePath = path;
    }

    public string ResourcePath { get; }
}
