namespace Engine.Storage;

/// <summary>Raised when another running copy of the game holds the save store; two writers would overwrite each other's progress.</summary>
public sealed class SaveStoreInUseException : IOException
{
    public SaveStoreInUseException(string path, Exception inner)
        : base($"The save store '{path}' is in use by another running copy of the game. Close that copy and start again.", inner)
    {
        StorePath = path;
    }

    public string StorePath { get; }
}
