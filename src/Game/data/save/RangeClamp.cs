namespace Game.Data;

/// <summary>Collects what a record's load-time clamp changed, in one line for the log.</summary>
internal sealed class RangeClamp
{
    private List<string>? _changes;

    /// <summary>The value kept within [<paramref name="min"/>, <paramref name="max"/>], noting <paramref name="name"/> when it was outside.</summary>
    public int Within(string name, int value, int min, int max = int.MaxValue)
    {
        var kept = Math.Clamp(value, min, max);
        if (kept != value)
        {
            Note($"{name} {value} set to {kept}");
        }

        return kept;
    }

    public void Note(string change) => (_changes ??= []).Add(change);

    /// <summary>The changes, or null when there were none.</summary>
    public string? Summary => _changes is null ? null : string.Join(", ", _changes);
}
