/*
 * Checks that marks drawn by ConstructionArt load without a log line, while a missing sprite under
 * the same root returns null and logs one line with its full path.
 */
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Tests.Numbers;
using Game.UI;

namespace Game.Tests.Map;

public sealed class ConstructionArtTests
{
    [Fact]
    public void A_drawn_mark_logs_nothing_while_a_real_missing_sprite_still_warns()
    {
        GameTestHost.Create();
        Sprite.RegisterLoader();
        using var log = new LogCapture();

        Assert.NotNull(ConstructionArt.Get("lock"));
        Assert.NotNull(ConstructionArt.Get("seaLand"));
        // Checked before the missing sprite is requested, so the line found below can only come
        // from that request.
        Assert.Empty(log.Lines);

        Assert.Null(UIRes.LoadSpriteResources(ConstructionArt.Root + "noSuchMark", true));
        Assert.Equal([Resources.NotFoundPrefix + UIRes.UIAtlasRoot + ConstructionArt.Root + "noSuchMark"], log.Lines);
    }
}
