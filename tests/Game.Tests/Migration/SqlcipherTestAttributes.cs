namespace Game.Tests.Migration;

/// <summary>A test that needs the sqlcipher tool; skipped, with the reason, where it is missing.</summary>
public sealed class SqlcipherFactAttribute : FactAttribute
{
    public SqlcipherFactAttribute()
    {
        if (!SqlcipherTool.Available)
        {
            Skip = SqlcipherTool.MissingReason;
        }
    }
}

/// <summary>A table of cases that needs the sqlcipher tool; skipped, with the reason, where it is missing.</summary>
public sealed class SqlcipherTheoryAttribute : TheoryAttribute
{
    public SqlcipherTheoryAttribute()
    {
        if (!SqlcipherTool.Available)
        {
            Skip = SqlcipherTool.MissingReason;
        }
    }
}
