using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>One prepared statement taking a key; kept for the life of the store so each call only binds and steps.</summary>
internal sealed class KeyCommand : IDisposable
{
    private readonly SqliteParameter _key;

    public KeyCommand(SqliteConnection connection, string sql)
    {
        Command = connection.CreateCommand();
        Command.CommandText = sql;
        _key = Command.Parameters.Add("$key", SqliteType.Text);
    }

    public SqliteCommand Command { get; }

    public object? Scalar(string key)
    {
        _key.Value = key;
        return Command.ExecuteScalar();
    }

    public void Execute(string key)
    {
        _key.Value = key;
        Command.ExecuteNonQuery();
    }

    public void Dispose() => Command.Dispose();
}
