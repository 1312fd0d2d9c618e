namespace Game.Data;

/// <summary>One record kind of the old save: the table of that record type and how its rows become stored records.</summary>
internal abstract class LegacyTable
{
    public abstract string Name { get; }

    /// <summary>Every row of the table as a record ready to store, or an exception when the table cannot be read whole.</summary>
    public abstract IReadOnlyList<object> ReadRecords(DataService database);
}

/// <summary>
/// The table of <typeparamref name="T"/>. A kind with one record takes the table's first row and files it under the
/// key the game reads; <paramref name="fixUp"/> adapts a row of an older layout to today's meaning.
/// </summary>
internal sealed class LegacyTable<T>(Action<T>? singleRecordKey = null, Action<T>? fixUp = null) : LegacyTable
    where T : class, new()
{
    public override string Name => typeof(T).Name;

    public override IReadOnlyList<object> ReadRecords(DataService database)
    {
        var rows = database.GetTable<T>();
        if (singleRecordKey is not null && rows.Count > 1)
        {
            rows.RemoveRange(1, rows.Count - 1);
        }

        foreach (var row in rows)
        {
            singleRecordKey?.Invoke(row);
            fixUp?.Invoke(row);
        }

        return rows;
    }
}
