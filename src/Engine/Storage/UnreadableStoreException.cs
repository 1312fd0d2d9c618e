namespace Engine.Storage;

/// <summary>The store file exists but is not a database that reads back whole.</summary>
internal sealed class UnreadableStoreException(string reason, Exception? inner = null) : Exception(reason, inner);
