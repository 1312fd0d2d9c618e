using Engine.UI;

namespace Game.UI;

/// <summary>
/// The picture of each building on the map: its finished model drawn offscreen once and kept on disk, or, where no
/// drawing is possible (no window), a drawn placeholder.
/// </summary>
public static class BuildingPictures
{
    /// <summary>Makes (or reads back) a building's picture; null while there is none. Set by the renderer at start-up.</summary>
    public static Func<int, Sprite?> Source { get; set; } = static _ => null;

    public static Sprite Get(int buildingId) => Source(buildingId) ?? Placeholder;

    /// <summary>A plain house shape, for a run without a renderer.</summary>
    public static Sprite Placeholder { get; } = HudArt.Glossy("#FFE0B2", "#BCAAA4", 40f, 6f, "#6D4C41", 0.25f);
}
