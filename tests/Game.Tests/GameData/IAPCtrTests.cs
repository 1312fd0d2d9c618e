/*
 * Checks shop item cool-downs, both while the game runs and across a restart, in memory and in the
 * stored records.
 */
using Game.Data;

namespace Game.Tests.PlayerData;

public sealed class IAPCtrTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// 250 less 100 seconds away leaves 150, and 60 less 100 stops at 0. The -1 row stores no quit
    /// time, so nothing is subtracted.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 150)]
    [InlineData(60, 100, 0)]
    [InlineData(0, 100, 0)]
    [InlineData(250, -1, 250)]
    public void Item_cool_downs_also_run_while_the_game_is_closed(int coolDown, int closedSeconds, int expected)
    {
        var first = _fixture.Start();
        first.ShopItemDatas[0].SetCD(coolDown);
        if (closedSeconds >= 0)
        {
            first.Buff.UpdateQuiteTime(PlayerDataFixture.Ago(closedSeconds));
        }

        var data = _fixture.Restart();

        Assert.Equal(expected, data.ShopItemDatas[0].CD);
        Assert.Equal(expected, PlayerprefsDataService.GetData<ShopItemData>("ShopItemData001")!.CD);
    }

    [Fact]
    public void Each_second_of_play_stamps_the_shop_time_and_counts_running_cool_downs_down()
    {
        var data = _fixture.Start();
        data.ShopItemDatas[0].SetCD(5);

        data.IAPCtr.Update(0.6f);
        Assert.Null(data.Buff.QuiteTime);
        data.IAPCtr.Update(0.6f);
        data.IAPCtr.Update(0.6f);

        Assert.Equal((4, 0), (data.ShopItemDatas[0].CD, data.ShopItemDatas[1].CD));
        Assert.Equal("2024-06-10 12:00:00", PlayerprefsDataService.GetData<BuffData>("BuffData0")!.QuiteTime);
        // Unlike a timer that resets to 0, this one keeps its remainder: 1.2 leaves 0.2, then 0.6
        // and 0.3 bring it to 1.1 and a second tick.
        data.IAPCtr.Update(0.3f);
        Assert.Equal(3, data.ShopItemDatas[0].CD);
    }
}
