namespace Game.Data;

/// <summary>The old save file, or one of its tables, cannot be read. The message never holds the password.</summary>
public sealed class LegacyDatabaseException(string message, Exception? inner = null) : Exception(message, inner);
