using System.Globalization;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Game.Data;

/// <summary>
/// Builds a record from a row of the old save: one column per public read-write property, matched by name. Values keep
/// the loose typing of SQLite in mind (flags as 0/1, numbers written as text), but a value that does not fit its member
/// is refused rather than guessed, so a damaged row never turns into made-up progress.
/// </summary>
internal static class LegacyRowReader<T>
    where T : class, new()
{
    private static readonly PropertyInfo[] Members = typeof(T)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanRead && p.CanWrite && p.GetSetMethod() is not null)
        .ToArray();

    /// <summary>The record's members that the table has, under the record's own names, in the record's order.</summary>
    public static List<string> SelectableColumns(IEnumerable<string> tableColumns)
    {
        var present = new HashSet<string>(tableColumns, StringComparer.OrdinalIgnoreCase);
        return Members.Where(m => present.Contains(m.Name)).Select(m => m.Name).ToList();
    }

    public static T Read(SqliteDataReader reader, IReadOnlyList<string> columns)
    {
        var record = new T();
        for (var i = 0; i < columns.Count; i++)
        {
            var member = Members.First(m => m.Name == columns[i]);
            if (reader.IsDBNull(i))
            {
                if (member.PropertyType == typeof(string))
                {
                    member.SetValue(record, null);
                }

                continue;
            }

            var value = reader.GetValue(i);
            if (!TryConvert(value, member.PropertyType, out var converted))
            {
                throw new LegacyDatabaseException($"the table {typeof(T).Name} holds '{value}' in column {member.Name}, which is not a {member.PropertyType.Name}");
            }

            member.SetValue(record, converted);
        }

        if (record is ICheckedRecord checkedRecord && checkedRecord.FindUnreadableMember() is { } unreadable)
        {
            throw new LegacyDatabaseException($"a row of the table {typeof(T).Name} has an unreadable {unreadable}");
        }

        return record;
    }

    private static bool TryConvert(object value, Type type, out object? converted)
    {
        converted = null;
        if (type == typeof(string))
        {
            converted = value switch
            {
                string text => text,
                long number => number.ToString(CultureInfo.InvariantCulture),
                double number => number.ToString(CultureInfo.InvariantCulture),
                _ => null,
            };
            return converted is not null;
        }

        if (type == typeof(int))
        {
            if (AsWholeNumber(value) is { } whole and >= int.MinValue and <= int.MaxValue)
            {
                converted = (int)whole;
            }

            return converted is not null;
        }

        if (type == typeof(bool))
        {
            converted = value switch
            {
                string text when bool.TryParse(text, out var flag) => flag,
                _ => AsWholeNumber(value) switch
                {
                    0 => false,
                    1 => true,
                    _ => null,
                },
            };
            return converted is not null;
        }

        return false;
    }

    private static long? AsWholeNumber(object value) => value switch
    {
        long number => number,
        double number when Math.Truncate(number) == number && Math.Abs(number) < 1e15 => (long)number,
        string text when long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => null,
    };
}
