namespace Game.Framework;

/// <summary>
/// Remembers how to forget each created single instance. The game never uses it: instances live for the whole run.
/// Tests call <see cref="ResetAll"/> to start from a clean process state.
/// </summary>
internal static class SingletonRegistry
{
    private static readonly List<Action> Resets = new();

    public static void Track(Action reset) => Resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in Resets)
        {
            reset();
        }

        Resets.Clear();
    }
}
