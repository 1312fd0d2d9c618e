/*
 * Checks the super worker of the brick creation points on a small site fixture. SuperDriver, a
 * component on its own object, calls UpdateSuperman on the points every frame with its Active
 * flag, so a test starts and ends the work by flipping that flag and running frames. Results are
 * read from the finished brick counts, the fixture's landed list and the pooled figures.
 */
using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Tests.Ads;
using Game.Tests.Home;

namespace Game.Tests.SiteAds;

public sealed class SiteAdsSceneTests
{
    private static int Laid(BricksCreatPoint point) => point.bLGroups.SelectMany(static g => g.bricks).Sum(static s => s.finishBrickCount);

    /// <summary>Drives the creation points' super worker every frame while <see cref="Active"/>.</summary>
    private sealed class SuperDriver : Component
    {
        public SiteFixture Site { get; set; } = null!;

        public bool Active { get; set; }

        /// <summary>
        /// Runs while Active is false too, since passing false on is what lets a point end the work
        /// and send its figure away.
        /// </summary>
        protected override void Update()
        {
            foreach (var point in Site.Points)
            {
                point.UpdateSuperman(Active, Time.DeltaTime);
            }
        }
    }

    [Fact]
    public void The_super_worker_drops_in_lays_a_paid_brick_every_tenth_of_a_second_on_each_point_and_flies_back_to_the_pool()
    {
        var site = SiteFixture.Start([[[300], [300]]], points: 2);
        SupermanTemplate.Register();
        var driver = new GameObject("SuperDriver").AddComponent<SuperDriver>();
        driver.Site = site;
        driver.Active = true;

        site.Run(0.9f);
        var figures = site.Points.Select(static p => (Superman)p.SuperWorker!).ToArray();
        // The drop-in takes between 0.9 and 1.1 seconds; until a figure is ready no brick may be
        // laid.
        Assert.All(figures, f => Assert.False(f.Ready));
        Assert.Equal(0, site.Points.Sum(Laid));
        site.Run(0.2f);
        Assert.All(figures, f => Assert.True(f.Ready));
        Assert.All(figures, f => Assert.Equal(SupermanTemplate.PlayState, f.animator.CurrentStateName));
        Assert.All(figures, f => Assert.Equal(SupermanTemplate.CycleSeconds / BricksCreatPoint.SupermanBrickTime, f.animator.Speed, 3));

        site.Run(8.9f);
        driver.Active = false;
        site.Run(1.5f);

        // Nine seconds of work at one brick per 0.12 s on each point, every one landed and paid.
        foreach (var point in site.Points)
        {
            // The figures became ready somewhere in the 0.2 s before this stretch, so they work
            // 8.9 to 9.1 s, or about 74 to 76 bricks at 0.12 s; the range adds a little slack.
            Assert.InRange(Laid(point), 72, 77);
        }

        Assert.Equal(site.Points.Sum(Laid), site.Landed.Count);
        Assert.All(figures, f => Assert.True(f.InPool));
        Assert.All(figures, f => Assert.False(f.Active));
        Assert.All(site.Points, p => Assert.Null(p.SuperWorker));
    }

    [Fact]
    public void Long_frames_still_give_each_point_at_most_one_brick_a_frame()
    {
        var site = SiteFixture.Start([[[300]]], points: 1);
        SupermanTemplate.Register();
        var driver = new GameObject("SuperDriver").AddComponent<SuperDriver>();
        driver.Site = site;
        driver.Active = true;
        // Six frames of 0.25 s make 1.5 s, enough to get past the drop-in before counting begins.
        site.Host.Run(6, 0.25f);
        var before = Laid(site.Points[0]);
        site.Host.Run(8, 0.25f);
        driver.Active = false;
        site.Host.Run(8, 0.25f);
        // Eight frames of 0.25 s would hold about 16 bricks at 0.12 s each; one brick a frame
        // gives 8, with one either way for bricks in flight when counting starts.
        Assert.InRange(Laid(site.Points[0]) - before, 7, 9);
    }
}
