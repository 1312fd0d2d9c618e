namespace Game.Data;

/// <summary>What one run took over from the old save.</summary>
public sealed class LegacyImport
{
    private readonly HashSet<string> _tables = [];

    internal LegacyImport(DataService? database)
    {
        Database = database;
    }

    /// <summary>The open old save, kept until quit; null when it could not be opened.</summary>
    public DataService? Database { get; }

    /// <summary>The tables whose rows were stored in this run.</summary>
    public IReadOnlySet<string> ImportedTables => _tables;

    /// <summary>Every table has been taken over, in this run or an earlier one.</summary>
    public bool Complete { get; internal set; }

    /// <summary>The ad records of the old save, when their table was taken over in this run.</summary>
    public List<AdData> Ads { get; } = [];

    /// <summary>The page record of the old save, when its table was taken over in this run.</summary>
    public WindowData? Page { get; internal set; }

    public bool Imported<T>() => _tables.Contains(typeof(T).Name);

    internal void Add(string table, IReadOnlyList<object> records)
    {
        _tables.Add(table);
        Ads.AddRange(records.OfType<AdData>());
        Page = records.OfType<WindowData>().FirstOrDefault() ?? Page;
    }
}
