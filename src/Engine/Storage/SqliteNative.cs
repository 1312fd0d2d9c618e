namespace Engine.Storage;

/// <summary>Binds Microsoft.Data.Sqlite to the one native SQLite the game ships (the SQLCipher build).</summary>
internal static class SqliteNative
{
    private static readonly Lazy<bool> Bound = new(() =>
    {
        SQLitePCL.Batteries_V2.Init();
        return true;
    });

    public static void EnsureBound() => _ = Bound.Value;
}
