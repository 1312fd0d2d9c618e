/*
 * Derives storage keys by reflection: the marked property is looked up once per type and cached,
 * while its value is read on each call, so changing that value changes the key.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Game.Data;

/// <summary>The stored-settings key of a record: its class name followed by the text of its primary key.</summary>
internal static class RecordKey
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo> PrimaryKeys = new();

    public static string Of(object record)
    {
        // The batch passes records typed as BaseData, so only the runtime type gives the right
        // class name.
        var type = record.GetType();
        var key = PrimaryKeys.GetOrAdd(type, FindPrimaryKey);
        return type.Name + KeyText(key.GetValue(record));
    }

    /// <summary>
    /// Invariant culture keeps number text independent of the system locale: a TaskData with TaskID
    /// 3 gets "TaskData3". A null value leaves the bare class name.
    /// </summary>
    private static string KeyText(object? value) => value switch
    {
        null => string.Empty,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static PropertyInfo FindPrimaryKey(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.IsDefined(typeof(PrimaryKeyAttribute)))
            {
                return property;
            }

            Engine.Debug.LogError(type.Name + "-No PrimaryKey in Class");
        }

        // Leaves through GetOrAdd, so nothing is cached for the type.
        throw new InvalidOperationException($"{type.Name} has no property marked as its primary key and cannot be saved.");
    }
}
