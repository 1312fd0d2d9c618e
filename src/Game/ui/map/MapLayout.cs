using System.Numerics;

namespace Game.UI;

/// <summary>
/// Where the map's building spots lie on the map content (1080 wide, bottom up): each world is a band of the map,
/// the first at the bottom, with its buildings on a winding road from the band's foot to its head.
/// </summary>
public static class MapLayout
{
    public const int Worlds = 2;
    public const int SpotsPerWorld = 6;
    public const int SlotCount = Worlds * SpotsPerWorld;
    public const float Width = 1080f;
    public const float WorldHeight = 2000f;
    public const float Foot = 300f;
    public const float Step = 290f;
    public const float Height = Worlds * WorldHeight + 160f;

    private static readonly float[] Zigzag = [-230f, 220f, -200f, 240f, -220f, 150f];

    /// <summary>The spot of map slot <paramref name="slot"/> (world after world), from the content's bottom centre.</summary>
    public static Vector2 Spot(int slot)
    {
        var world = slot / SpotsPerWorld;
        var inWorld = slot % SpotsPerWorld;
        var x = world % 2 == 0 ? Zigzag[inWorld] : -Zigzag[inWorld];
        return new Vector2(x, world * WorldHeight + Foot + inWorld * Step);
    }
}
