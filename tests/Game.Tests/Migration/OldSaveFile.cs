using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Migration;

/// <summary>
/// Writes an old save the way the older release laid it out: one table per record type, named after it, one column per
/// public read-write property (integers, 0/1 flags and texts), the first one the primary key. The file is written by the
/// sqlcipher tool, encrypted with its own (older) cipher settings.
/// </summary>
public sealed class OldSaveFile
{
    private readonly StringBuilder _sql = new();
    private readonly string _password;

    public OldSaveFile(string path, string password)
    {
        Path = path;
        _password = password;
    }

    public string Path { get; }

    /// <summary>Older SQLCipher releases: 2 derived the key with 4000 rounds, 1 also had no page authentication.</summary>
    public OldSaveFile AsCipherRelease(int release)
    {
        if (release <= 2)
        {
            _sql.Append("PRAGMA kdf_iter = 4000;\n");
        }

        if (release == 1)
        {
            _sql.Append("PRAGMA cipher_use_hmac = OFF;\n");
        }

        return this;
    }

    /// <summary>The table of <typeparamref name="T"/> holding <paramref name="rows"/>.</summary>
    public OldSaveFile Table<T>(params T[] rows)
    {
        var columns = ColumnsOf(typeof(T));
        return Table(typeof(T).Name, columns.Select(c => (c.Name, SqlType(c.PropertyType))).ToArray(),
            rows.Select(r => columns.Select(c => c.GetValue(r)).ToArray()).ToArray());
    }

    /// <summary>A table with a layout of the test's own, for older or damaged layouts.</summary>
    public OldSaveFile Table(string name, (string Name, string Type)[] columns, params object?[][] rows)
    {
        var definitions = columns.Select((c, i) => $"\"{c.Name}\" {c.Type}{(i == 0 ? " primary key not null" : string.Empty)}");
        _sql.Append(CultureInfo.InvariantCulture, $"CREATE TABLE \"{name}\" ({string.Join(", ", definitions)});\n");
        foreach (var row in rows)
        {
            _sql.Append(CultureInfo.InvariantCulture, $"INSERT INTO \"{name}\" VALUES ({string.Join(", ", row.Select(Literal))});\n");
        }

        return this;
    }

    public string Write()
    {
        SqlcipherTool.Execute(Path, $"PRAGMA key = '{_password}';\n" + _sql);
        return Path;
    }

    /// <summary>Writes the file with the game's own SQLCipher build and its current settings instead of the outside tool.</summary>
    public string WriteWithCurrentSettings()
    {
        SQLitePCL.Batteries_V2.Init();
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Password = _password, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = _sql.ToString();
        command.ExecuteNonQuery();
        return Path;
    }

    public static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    public static PropertyInfo[] ColumnsOf(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanWrite && p.GetSetMethod() is not null)
        .ToArray();

    private static string SqlType(Type type) => type == typeof(string) ? "varchar" : "integer";

    private static string Literal(object? value) => value switch
    {
        null => "NULL",
        bool flag => flag ? "1" : "0",
        string text => "'" + text.Replace("'", "''", StringComparison.Ordinal) + "'",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"no column type for {value.GetType().Name}"),
    };
}
