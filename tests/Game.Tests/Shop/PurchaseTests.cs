/*
 * Buys shop items through ShopFixture and checks what the player is left with: the answer the
 * caller hears, diamonds, no-ads, buff seconds and the counted result event. A purchase starts
 * with ClickButton; a store item is answered while Wait passes frames to the shop, a video item
 * once WatchVideo has run, and a diamond item is paid from the balance. IAPUtils holds the
 * installed store statically, so a test swaps stores after building the fixture, and the fixture's
 * Dispose resets it.
 */
using Game.Data;
using Game.Services;

namespace Game.Tests.Shop;

public sealed class PurchaseTests
{
    /// <summary>What one purchase left behind: the result the caller heard (null for none), diamonds, no-ads, the x2 seconds.</summary>
    private sealed record Outcome(bool? Reported, int Diamonds, bool NoAds, int MulBuff2);

    /// <summary>
    /// The payment text steers the test, and a text without a branch there runs with a failing
    /// store. A null in the reported column means the callback isn't called. For item 011 the price
    /// is 100 - 70 = 30 diamonds, so a balance of 29 is one short: the purchase is refused and the
    /// balance stays whole.
    /// </summary>
    public static TheoryData<string, string, int, bool?, int, bool, int> Cases => new()
    {
        // item, how it is paid, diamonds before, reported, diamonds after, no-ads after, x2 seconds after
        { "002", "store success", 0, true, 100, false, 0 },
        { "002", "store failure", 0, false, 0, false, 0 },
        { "002", "store cancel", 0, false, 0, false, 0 },
        { "002", "store no answer", 0, false, 0, false, 0 },
        { "005", "store success", 0, true, 2600, true, 0 },
        { "015", "store success", 0, true, 0, true, 0 },
        { "015", "store failure", 0, false, 0, false, 0 },
        { "011", "diamonds", 100, true, 70, false, 1800 },
        { "011", "diamonds", 29, false, 29, false, 0 },
        { "008", "diamonds outside a visit", 100, false, 100, false, 0 },
        { "001", "video watched", 0, true, 20, false, 0 },
        { "001", "video not watched", 0, null, 0, false, 0 },
        { "001", "video in cool-down", 0, false, 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_item_and_payment_grants_reports_and_charges_as_a_player_expects(
        string id, string payment, int diamondsBefore, bool? reported, int diamondsAfter, bool noAdsAfter, int mulBuff2After)
    {
        var outcome = payment switch
        {
            "store success" => StoreOutcome.Success,
            "store cancel" => StoreOutcome.Cancel,
            "store no answer" => StoreOutcome.NoAnswer,
            _ => StoreOutcome.Failure,
        };
        using var shop = new ShopFixture(outcome);
        shop.Buff.DiamondChange(diamondsBefore);
        if (payment == "video in cool-down")
        {
            shop.Record(id).SetCD(60);
        }

        var heard = new List<bool>();
        shop.Shop.ClickButton(id, (_, success) => heard.Add(success));
        if (payment == "video watched")
        {
            shop.WatchVideo();
        }

        // The shop gives up on a silent store after AnswerTimeoutSeconds, so that row waits one
        // second longer; two seconds are enough for a store that answers.
        shop.Wait(payment == "store no answer" ? IAPUtils.AnswerTimeoutSeconds + 1f : 2f);

        Assert.Equal(reported is null ? [] : [reported.Value], heard);
        Assert.Equal(new Outcome(reported, diamondsAfter, noAdsAfter, mulBuff2After),
            new Outcome(heard.Count == 0 ? null : heard[0], shop.Buff.Diamond, shop.Buff.NoAds, shop.Buff.mulBuff2));
        var results = shop.Counted.Where(e => e.StartsWith("BuyResult_", StringComparison.Ordinal)).ToList();
        Assert.Equal(reported is null ? [] : ["BuyResult_" + id + "_" + (reported.Value ? "True" : "False")], results);
        if (payment == "video in cool-down")
        {
            Assert.DoesNotContain(shop.Player.Calls, c => c.StartsWith("ShowRewardAD", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_watched_free_diamond_video_starts_the_cool_down_and_the_caller_hears_before_the_grant()
    {
        using var shop = new ShopFixture(StoreOutcome.Failure);
        // Starts at -1 so that the 0 expected below proves the callback ran, and ran before the 20
        // diamonds arrived.
        var diamondsWhenHeard = -1;
        shop.Shop.ClickButton("001", (_, _) => diamondsWhenHeard = shop.Buff.Diamond);
        shop.WatchVideo();

        Assert.Equal(0, diamondsWhenHeard);
        Assert.Equal((20, 14400, 0), (shop.Buff.Diamond, shop.Record("001").CD, shop.Record("001").WatchAdTimes));
    }

    [Fact]
    public void A_profit_buff_bought_on_a_visit_switches_the_buff_on_and_gold_pays_the_level_up_gold_times_the_amount()
    {
        using var shop = new ShopFixture(StoreOutcome.Failure);
        // Has to come before the clicks: outside a visit item 008 is refused, as the table above
        // shows.
        var game = shop.HomeVisit();
        shop.Buff.DiamondChange(100);
        var goldBefore = shop.User.GetGold().Clone();
        // Multiple and Add change the number in place, so a clone is worked on; the sum is five
        // times the level-up gold plus the gold held before.
        var expectedGold = ConfigModel.GetPlayerLevelUpGold(shop.User).Clone();
        expectedGold.Multiple(5f);
        expectedGold.Add(goldBefore);

        shop.Shop.ClickButton("008", null);
        shop.Shop.ClickButton("006", null);

        Assert.True(game.AdSpeedBuff);
        Assert.Equal(100 - 10 - 20, shop.Buff.Diamond);
        Assert.Equal(0, expectedGold.CompareTo(shop.User.GetGold()));
    }

    [Fact]
    public void A_second_or_late_store_answer_is_ignored_and_the_wait_ends_once()
    {
        using var shop = new ShopFixture(StoreOutcome.Success);
        var twice = new TwiceAnsweringStore();
        IAPUtils.Install(twice);
        var heard = new List<bool>();

        shop.Shop.ClickButton("002", (_, success) => heard.Add(success));
        // Success comes first and must win; the Failure right behind it may neither call back nor
        // take the 100 diamonds away.
        twice.AnswerAll();

        Assert.Equal([true], heard);
        Assert.Equal(100, shop.Buff.Diamond);
    }

    [Fact]
    public void A_restore_that_fails_is_not_reported_as_success()
    {
        using var shop = new ShopFixture(StoreOutcome.Failure);
        shop.Shop.RestorePays();
        shop.Wait(2f);
        Assert.False(shop.Buff.NoAds);

        IAPUtils.Install(new DesktopStore(StoreOutcome.Success));
        shop.Shop.RestorePays();
        shop.Wait(2f);
        Assert.True(shop.Buff.NoAds);
    }

    /// <summary>A faulty store that answers every request twice, at once.</summary>
    private sealed class TwiceAnsweringStore : IStore
    {
        /// <summary>
        /// Requests wait here until AnswerAll, which lets the test choose the moment. The list
        /// isn't cleared, and a callback that buys again during AnswerAll would break its loop,
        /// since adding to a List while it is enumerated throws.
        /// </summary>
        private readonly List<(string Iid, Action<string, StoreOutcome> Answer)> _asked = [];

        public void Init()
        {
        }

        public void BuyProduct(string iid, Action<string, StoreOutcome> answer) => _asked.Add((iid, answer));

        public void Restore(string iid, Action<string, StoreOutcome> answer) => _asked.Add((iid, answer));

        public void Update(float delay)
        {
        }

        public void AnswerAll()
        {
            foreach (var (iid, answer) in _asked)
            {
                answer(iid, StoreOutcome.Success);
                answer(iid, StoreOutcome.Failure);
            }
        }
    }
}
