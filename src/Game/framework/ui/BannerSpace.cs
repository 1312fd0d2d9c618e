namespace Game.Framework;

/// <summary>
/// The strip at the bottom of the screen that a banner ad takes, in canvas units (0 while no banner shows). The
/// banner reserves it; controls anchored to the bottom stand above it, so the banner never covers one.
/// </summary>
public static class BannerSpace
{
    /// <summary>Height of the reserved strip.</summary>
    public static float Height { get; private set; }

    public static void Reserve(float height) => Height = MathF.Max(0f, height);

    public static void Release() => Height = 0f;
}
