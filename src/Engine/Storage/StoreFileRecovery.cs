using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Keeps an unreadable store file for inspection and saves what can still be read from it.</summary>
internal static class StoreFileRecovery
{
    /// <summary>The companions move with the file: a stale log beside a fresh database would be replayed into it.</summary>
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    public static string MoveAside(string path)
    {
        var aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        File.Move(path, aside);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    /// <summary>Copies every entry that reads before the first damaged page; returns how many were copied.</summary>
    public static int CarryOver(string asidePath, IKeyValueStore into)
    {
        var copied = 0;
        try
        {
            using var connection = new SqliteConnection(SqliteStoreFile.ConnectionString(asidePath));
            connection.Open();
            SqliteStoreFile.Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            using var command = connection.CreateCommand();
            // By position, not by name: a table whose columns were renamed still holds keys and values in that order.
            command.CommandText = "SELECT * FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.FieldCount >= 2 && reader.Read())
            {
                if (reader.IsDBNull(0) || reader.GetValue(0) is not string)
                {
                    continue;
                }

                switch (reader.GetValue(1))
                {
                    case string text:
                        into.SetString(reader.GetString(0), text);
                        copied++;
                        break;
                    case long number when number is >= int.MinValue and <= int.MaxValue:
                        into.SetInt(reader.GetString(0), (int)number);
                        copied++;
                        break;
                }
            }
        }
        catch (SqliteException)
        {
            // The damage ends the copy; the entries read before it are kept and the file itself stays where it was moved.
        }

        return copied;
    }
}
