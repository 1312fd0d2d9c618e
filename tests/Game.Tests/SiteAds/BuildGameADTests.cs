/*
 * Steps BuildGameAD through simulated time and checks when it offers buffs and when the box
 * appears. Clock owns the scheduler, the player's tutorial step and the video-ready flag; Run
 * advances in small steps and notes the moment an offer or box switches on, or an offer switches
 * off. Tests act on the scheduler between runs, with AdBuffEnable for a taken offer or Pause for a
 * finished building, and go on from the same time. A fixed seed makes a run repeatable.
 */
using Game.Data;
using Game.Play;
using Game.Services;

namespace Game.Tests.SiteAds;

public sealed class BuildGameADTests
{
    private const float Step = 0.02f;

    private sealed class Clock(int step, bool loaded = true, int seed = 11)
    {
        public UserData User { get; } = new() { NewHandIndex = step };

        public bool Loaded { get; set; } = loaded;

        public float Now { get; private set; }

        public List<(float At, AdTypes Kind)> OfferStarts { get; } = [];

        public List<float> OfferEnds { get; } = [];

        public List<float> BoxStarts { get; } = [];

        private BuildGameAD? ads;

        /// <summary>
        /// Made on first use and then kept, so a test and Run act on the same scheduler.
        /// </summary>
        public BuildGameAD Scheduler => ads ??= new BuildGameAD(User, new Random(seed), static () => true, () => Loaded);

        public void Run(float seconds)
        {
            var ads = Scheduler;
            // Sums of 0.02 drift a little as floats; the margin of 1e-4 keeps a run from taking
            // one step too many.
            for (var end = Now + seconds; Now < end - 1e-4f;)
            {
                // Both flags are read before the update to spot a switch. A change made between
                // runs, as by AdBuffEnable, therefore isn't noted as an offer's end.
                var offer = ads.BuffAdActive;
                var box = ads.ObsAdActive;
                ads.UpdateAD(Step);
                Now += Step;
                if (!offer && ads.BuffAdActive)
                {
                    OfferStarts.Add((Now, ads.BuffType));
                }

                if (offer && !ads.BuffAdActive)
                {
                    OfferEnds.Add(Now);
                }

                if (!box && ads.ObsAdActive)
                {
                    BoxStarts.Add(Now);
                }
            }
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Before_the_offer_step_of_the_tutorial_nothing_is_offered(int step)
    {
        var clock = new Clock(step);
        clock.Run(120f);
        Assert.Empty(clock.OfferStarts);
        Assert.Empty(clock.BoxStarts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_a_video_ready_offers_come_every_thirty_seconds_never_twice_the_same_and_the_box_after_the_first_expiry(int seed)
    {
        var clock = new Clock(4, seed: seed);
        clock.Run(300f);

        // An offer shows for 10 seconds and the next waits 20, so starts fall near 20, 50 and so
        // on to 290: ten in 300 seconds.
        Assert.Equal(10, clock.OfferStarts.Count);
        for (var i = 0; i < clock.OfferStarts.Count; i++)
        {
            // Each cycle hands one step from the showing offer to the waiting one, so the starts lag a step a cycle.
            var lag = (i + 2) * Step;
            // For the third offer, i = 2, this allows 79.98 to 80.08 seconds.
            Assert.InRange(clock.OfferStarts[i].At, 20f + 30f * i - Step, 20f + 30f * i + lag);
            Assert.InRange(clock.OfferEnds[i], 30f + 30f * i - Step, 30f + 30f * i + lag);
            Assert.Contains(clock.OfferStarts[i].Kind, new[] { AdTypes.SuperMan, AdTypes.SpeedUp, AdTypes.GoldBrick });
            if (i > 0)
            {
                Assert.NotEqual(clock.OfferStarts[i - 1].Kind, clock.OfferStarts[i].Kind);
            }
        }

        // The offer at 20 s stopped the box's first clock short of its 27 to 32 s; it comes 1 to 9 s after the expiry.
        Assert.NotEmpty(clock.BoxStarts);
        Assert.InRange(clock.BoxStarts[0], 31f, 40f);
    }

    [Fact]
    public void The_kinds_come_in_the_odds_of_forty_twenty_forty()
    {
        var clock = new Clock(4, seed: 5);
        // Long enough for about 600 offers, so three kinds average 200, the middle of the range
        // below.
        clock.Run(30f * 600f);
        var counts = clock.OfferStarts.GroupBy(static o => o.Kind).ToDictionary(static g => g.Key, static g => g.Count());

        // Never the previous kind: speed-up, the rare one, comes between every pair of the others far more than
        // its 20% draw alone would give.
        Assert.Equal(3, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, 100, 300));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Unless_an_offer_runs_out_the_first_box_comes_after_twenty_seven_to_thirty_two_counted_seconds(int seed)
    {
        var clock = new Clock(4, seed: seed);
        clock.Run(20f + Step);
        Assert.Single(clock.OfferStarts);

        // The offer is taken at once: ten seconds of rest, then the box's clock goes on from its 20 counted seconds.
        clock.Scheduler.AdBuffEnable(10f);
        clock.Run(30f);
        Assert.Single(clock.BoxStarts);
        // The rest ends near 30 seconds with 20 on the box's clock, so 27 to 32 needs 7 to 12
        // more.
        Assert.InRange(clock.BoxStarts[0], 30f + 7f, 30f + 12f + 2 * Step);
    }

    [Fact]
    public void Outside_the_tutorial_no_video_withdraws_the_offer_and_stops_the_clocks_but_keeps_a_showing_box()
    {
        var clock = new Clock(4, seed: 3);
        clock.Run(45f);
        Assert.True(clock.Scheduler.ObsAdActive);
        var shown = clock.Scheduler.Timer_ObsAdHaveActive;
        clock.Loaded = false;
        clock.Run(60f);
        Assert.True(clock.Scheduler.ObsAdActive);
        Assert.Equal(shown, clock.Scheduler.Timer_ObsAdHaveActive);
        Assert.Single(clock.OfferStarts);

        // A showing offer goes at once.
        clock.Loaded = true;
        // The last offer ended near 30, so 15 seconds of waiting had passed by 45. Six more make
        // 21, past the 20 needed, so the clock must have been stopped and not set back to 0.
        clock.Run(6f);
        Assert.True(clock.Scheduler.BuffAdActive);
        clock.Loaded = false;
        clock.Run(Step);
        Assert.False(clock.Scheduler.BuffAdActive);
    }

    [Fact]
    public void A_watched_buff_stops_every_clock_for_its_length()
    {
        var clock = new Clock(4);
        clock.Run(21f);
        Assert.True(clock.Scheduler.BuffAdActive);
        clock.Scheduler.AdBuffEnable(60f);
        var boxClock = clock.Scheduler.Timer_ObsAdHaveActive;

        clock.Run(59.9f);
        Assert.Single(clock.OfferStarts);
        Assert.Empty(clock.BoxStarts);
        Assert.Equal(boxClock, clock.Scheduler.Timer_ObsAdHaveActive);

        // Then waiting starts over from 0: the next offer 20 s after the rest.
        clock.Run(20.2f);
        // The rest runs from 21 to 81 seconds and 20 more give 101; the run has now reached about
        // 101.1.
        Assert.Equal(2, clock.OfferStarts.Count);
        Assert.InRange(clock.OfferStarts[1].At, 101f - Step, 101f + 3 * Step);
    }

    [Fact]
    public void A_watched_buff_while_a_box_shows_keeps_the_box_for_the_rest()
    {
        var clock = new Clock(4, seed: 3);
        clock.Run(45f);
        Assert.True(clock.Scheduler.ObsAdActive);
        var shown = clock.Scheduler.Timer_ObsAdHaveActive;
        clock.Scheduler.AdBuffEnable(30f);
        clock.Run(29f);
        Assert.True(clock.Scheduler.ObsAdActive);
        Assert.Equal(shown, clock.Scheduler.Timer_ObsAdHaveActive);
    }

    [Fact]
    public void The_tutorial_offer_is_the_super_worker_after_five_seconds_and_stays_until_taken()
    {
        // No video is loaded, yet step 3 of the tutorial still gets its offer.
        var clock = new Clock(3, loaded: false);
        clock.Run(60f);
        Assert.Single(clock.OfferStarts);
        Assert.Equal(AdTypes.SuperMan, clock.OfferStarts[0].Kind);
        Assert.InRange(clock.OfferStarts[0].At, 5f, 5f + 2 * Step);
        // An ordinary offer would have gone ten seconds after it came.
        Assert.True(clock.Scheduler.BuffAdActive);
        Assert.Empty(clock.BoxStarts);
    }

    [Fact]
    public void A_finished_building_offers_nothing_more()
    {
        var clock = new Clock(4);
        clock.Run(25f);
        clock.Scheduler.Pause();
        Assert.False(clock.Scheduler.BuffAdActive);
        // Without Pause this stretch would bring an offer every 30 seconds and a box.
        clock.Run(200f);
        Assert.Single(clock.OfferStarts);
        Assert.Empty(clock.BoxStarts);
    }
}
