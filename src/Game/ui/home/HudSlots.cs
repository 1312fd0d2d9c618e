using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The features that hang their widgets in the home HUD. Each registers, once at start-up, what it builds into its
/// named slot of the HUD template (<see cref="HudLayout"/>); the template runs every filler on the slot's node each
/// time the HUD is built. A slot nobody fills stays an empty node and shows nothing.
/// </summary>
public static class HudSlots
{
    private static readonly Dictionary<string, Action<RectTransform>> Fillers = new(StringComparer.Ordinal);

    /// <summary>Puts <paramref name="fill"/> in place for the slot at <paramref name="path"/>; a second filler of the same slot replaces the first.</summary>
    public static void Fill(string path, Action<RectTransform> fill)
    {
        if (!HudLayout.Slots.Contains(path))
        {
            throw new ArgumentException($"the home HUD has no slot {path}", nameof(path));
        }

        Fillers[path] = fill;
    }

    public static bool IsFilled(string path) => Fillers.ContainsKey(path);

    /// <summary>Runs the slot's filler, if any, on the node built for it.</summary>
    internal static void Build(string path, RectTransform node)
    {
        if (Fillers.TryGetValue(path, out var fill))
        {
            fill(node);
        }
    }

    /// <summary>Forgets every filler (tests).</summary>
    public static void Clear() => Fillers.Clear();
}
