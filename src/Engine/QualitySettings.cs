namespace Engine;

/// <summary>The drawing quality level (0 lowest); the backend reads it to pick anti-aliasing and shadow detail.</summary>
public static class QualitySettings
{
    public static readonly string[] Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    public static int Level { get; private set; } = 4;

    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        Level = Math.Clamp(level, 0, Names.Length - 1);
    }
}
