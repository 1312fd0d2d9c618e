/*
 * Plays the home game headless and checks that laid bricks, pay and saved records agree. Each test
 * starts a HomeRoad on a key-value store, steps it with RunUntil until a condition holds or the
 * time limit passes, then compares the live state with records read back from the store. The kill
 * test plays in a child process instead: PlayUntilKilled collects its printed lines, and the game
 * is then restarted here on the same store file. ShownBySet gives the visible bricks per set,
 * which the restart test compares with the bricks laid before.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Storage;
using Game.Data;
using Game.Play;
using Game.Services;
using Game.Tests.Numbers;
using HomeCrashChild;

namespace Game.Tests.Home;

public sealed class HomeRoadTests
{
    /// <summary>
    /// Also the suffix of the saved record's key, so the kill test reads "BuildingData1" straight
    /// from the store.
    /// </summary>
    private const int FirstBuilding = 1;

    /// <summary>
    /// Works out a brick's expected pay apart from the game's own code. At earning level 1 with
    /// double earnings it is 520 * 2 = 1040; with a gold brick as well it is 520 * 7 = 3640.
    /// </summary>
    private static int PayOf(int earningLevel, bool doubleEarn, bool goldBrick)
    {
        // The buffs add instead of multiplying, so both together give 7, not 10. With neither the
        // sum is 0, which the next line turns into a factor of 1.
        var factor = (doubleEarn ? 2 : 0) + (goldBrick ? 5 : 0);
        return (500 + 20 * earningLevel) * (factor == 0 ? 1 : factor);
    }

    [Fact]
    public void A_new_players_first_building_goes_up_whole_with_every_brick_paid_and_saved_once()
    {
        // Capturing starts before the game does, so errors logged during start-up also fail the
        // empty-log check at the end.
        using var log = new LogCapture(LogLevel.Error);
        using var road = HomeRoad.Start(new MemoryKeyValueStore());
        var building = road.Rules.Building;
        Assert.Equal(FirstBuilding, building.BuildingID);
        Assert.Equal(0, building.FinishBrickCount);
        var total = road.Site.building.TotalBrickCount;
        Assert.Equal(total, building.TotalBrickCount);

        // The new player's gift of two workers, as the home window hands it out.
        road.Home.UpdateWorkerCount(2);
        // Running sum of the pay worked out by PayOf; paidLanding is the index of the next landing
        // still to be priced.
        long expected = 0;
        var paidLanding = 0;
        var maxLive = 0;
        var frames = 0;
        // The condition doubles as the test's script: besides testing for the end, each call
        // prices new landings, switches buffs and samples the pool.
        Assert.True(road.Game.RunUntil(() =>
        {
            // Buffs come and go over the build: double earnings, gold bricks, taps and an earnings level.
            for (; paidLanding < road.Landings.Count; paidLanding++)
            {
                // Pricing reads the current level and double-earnings flag, so it must come before
                // the switch: the landing that triggers a buff is still counted at the rate from
                // before it.
                expected += PayOf(road.User.EarningBuffLevel, RuntimeConfig.DoubleEarnBuff, road.Landings[paidLanding].Gold);
                switch (paidLanding)
                {
                    // Indexes start at 0, so this is the 41st landing.
                    case 40:
                        road.Rules.AdDoubleEarnBuffOn(60f);
                        break;
                    case 120:
                        road.Rules.AdSpecialBuffOn(AdTypes.GoldBrick, 40f);
                        break;
                    case 200:
                        // The gift makes sure the upgrade can be paid for. The final sum has to
                        // allow for both the million and the upgrade's price.
                        road.User.AddGold(new BigNumber(1_000_000));
                        road.Rules.UpgradeEarnBuff();
                        break;
                }
            }

            // Both bounds are exclusive: taps are sent on each check while 151 to 219 bricks have
            // landed.
            if (road.Landings.Count is > 150 and < 220)
            {
                road.Rules.ClickBuffOn();
            }

            // Samples the pool on each 25th check only. The highest sample must stay within 250 at
            // the end, so objects that are not returned to the pool would show up there.
            if (++frames % 25 == 0)
            {
                maxLive = Math.Max(maxLive, HomeRoad.LivePooledObjects());
            }

            return building.BuildingFinish;
        }, 4000f));

        // Workers finish their trips, the pick-up bus comes and goes; nothing else lands and nothing completes again.
        road.Game.RunUntil(() => road.Site.bricksCreatPoints.All(static p => p.Workers.Count == 0) && road.Site.transporter.Car is null, 120f);
        // The condition is never true, so this runs the full three seconds and gives a surplus
        // landing or a second completion time to appear before the counts are checked.
        road.Game.RunUntil(static () => false, 3f);
        Assert.Equal(total, road.Landings.Count);
        Assert.Equal(1, road.Completions);
        Assert.Contains(road.Landings, static l => l.Gold);
        Assert.Equal(1, road.User.EarningBuffLevel);

        // Read back through the data service, so the checks cover what was stored and not just the
        // object in memory.
        var saved = PlayerprefsDataService.GetData<BuildingData>(PlayerprefsDataService.GetTablekey(building))!;
        Assert.Equal(total, saved.FinishBrickCount);
        Assert.True(saved.BuildingFinish);
        var savedUser = PlayerprefsDataService.GetData<UserData>(PlayerprefsDataService.GetTablekey(road.User))!;
        Assert.Equal(road.User.Gold, savedUser.Gold);
        // A clone, because the price is added in place and the player's own balance must stay as
        // it is. Balance plus upgrade price must equal all pay plus the million.
        var beforeUpgrade = road.User.GetGold().Clone();
        beforeUpgrade.Add(ConfigModel.GetEarnConfig(0).EUpgradeNeedGold);
        // The checked cast throws if the sum outgrows an int, where a plain cast could wrap and
        // compare a wrong number.
        Assert.Equal(new BigNumber(checked((int)expected) + 1_000_000).ToStringWithoutUnit(), beforeUpgrade.ToStringWithoutUnit());

        // Completion unlocked the next building and placed the free ornaments.
        Assert.False(GameData.Instance.MapCtr.BuildingDatas[2].Lock);
        Assert.Equal([true, false, true], road.Home.BdOrnamentData!.Select(static o => o.Active));
        Assert.Equal(total, road.BricksShown());
        Assert.InRange(maxLive, 1, 250);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The child's printed lines say what the player had seen by the kill, and the store file says
    /// what survived. The two are compared first, then a new game is started on the file and must
    /// show the same numbers.
    /// </summary>
    [Fact]
    public void A_kill_mid_building_loses_at_most_the_last_second_of_gold_and_the_restart_shows_the_saved_bricks()
    {
        // A fresh name for each run keeps its store apart from those of other runs.
        var folder = Path.Combine(Path.GetTempPath(), "home-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SqliteKeyValueStore.DefaultFileName);
        try
        {
            var lines = PlayUntilKilled(file, bricks: 25);
            // A brick line holds the word, the count, the time and the gold, separated by spaces.
            // Parsing with the invariant culture keeps the decimal point from depending on the
            // machine's settings.
            var bricks = lines.Where(static l => l.StartsWith("brick ", StringComparison.Ordinal))
                .Select(static l => l.Split(' '))
                .Select(static p => (Count: int.Parse(p[1], CultureInfo.InvariantCulture), At: float.Parse(p[2], CultureInfo.InvariantCulture), Gold: long.Parse(p[3], CultureInfo.InvariantCulture)))
                .ToList();
            Assert.DoesNotContain(lines, static l => l.StartsWith("error", StringComparison.Ordinal));
            Assert.True(bricks.Count >= 25, string.Join("\n", lines));
            var last = bricks[^1];

            int savedCount;
            long savedGold;
            // The block disposes this store before HomeRoad opens the same file again further
            // down.
            using (var store = SqliteKeyValueStore.Open(file))
            {
                savedCount = RecordJson.Read<BuildingData>(store.GetString("BuildingData" + FirstBuilding)!)!.FinishBrickCount;
                savedGold = long.Parse(NumUtils.ToLongIntString(RecordJson.Read<UserData>(store.GetString("UserData0")!)!.GetGold()), CultureInfo.InvariantCulture);
            }

            // Every brick is saved as it lands; gold waits for the batch, which writes once a second.
            Assert.InRange(savedCount, last.Count, last.Count + 1);
            // Lower bound for the saved gold: the most earned up to 1.1 s before the last line,
            // which is one batch interval plus a small margin. If the last brick came at 30.0,
            // bricks up to 28.9 count. DefaultIfEmpty keeps Max from throwing when no brick is
            // that old.
            var earnedBySecondBeforeLast = bricks.Where(b => b.At <= last.At - 1.1f).Select(static b => b.Gold).DefaultIfEmpty(0).Max();
            // The upper bound is the plain pay of 500 for each saved brick, as at level 0 without
            // buffs.
            Assert.InRange(savedGold, earnedBySecondBeforeLast, 500L * savedCount);

            // Its scope ends with the try block, so the road is disposed before the finally block
            // deletes the folder.
            using var road = HomeRoad.Start(SqliteKeyValueStore.Open(file));
            Assert.Equal(savedCount, road.Rules.Building.FinishBrickCount);
            Assert.Equal(savedCount, road.BricksShown());
            Assert.Equal(savedGold.ToString(CultureInfo.InvariantCulture), NumUtils.ToLongIntString(road.User.GetGold()));
            // Landings starts from zero in the new game while FinishBrickCount goes on from the
            // save, hence the saved count plus 2 below.
            Assert.True(road.Game.RunUntil(() => road.Landings.Count == 2, 200f));
            Assert.Equal(savedCount + 2, road.Rules.Building.FinishBrickCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Three starts on one store: the first lays bricks, the second must show the same count in
    /// each set, and the third runs on a save without LaidBySet and must differ in spread but not
    /// in sum.
    /// </summary>
    [Fact]
    public void A_restart_on_a_building_built_from_several_points_shows_the_very_bricks_that_were_laid()
    {
        const int windmill = 3;
        var store = new MemoryKeyValueStore();
        // AtBuilding counts from 0 while building ids start at 1, so 2 here leads to building 3,
        // as the first check after the start confirms.
        var player = new UserData("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03") { AtBuilding = windmill - 1, TotalWorkerCount = 6, Level = 5 };
        store.SetString("UserData0", RecordJson.Write(player));
        store.SetString("BuildingData1", RecordJson.Write(new BuildingData(1, false) { FinishBrickCount = 317, TotalBrickCount = 317, BuildingFinish = true }));
        store.SetString("BuildingData2", RecordJson.Write(new BuildingData(2, false) { FinishBrickCount = 609, TotalBrickCount = 609, BuildingFinish = true }));
        store.SetString("BuildingData3", RecordJson.Write(new BuildingData(windmill, false)));

        int[] laid;
        int[] laidLater;
        using (var road = HomeRoad.Start(store))
        {
            Assert.Equal(windmill, road.Rules.Building.BuildingID);
            Assert.True(road.Site.bricksCreatPoints.Length > 1);
            Assert.True(road.Game.RunUntil(() => road.Landings.Count >= 210, 2000f));
            laid = road.Site.building.LaidBySet();
            Assert.Equal(road.Rules.Building.FinishBrickCount, laid.Sum());
        }

        // The same count filled in layout order would be another picture: the test means something only then.
        using (var road = HomeRoad.Start(store))
        {
            // Taken before the game is run on, since further landings would change the counts.
            var shown = ShownBySet(road);
            Assert.Equal(laid, shown);
            Assert.True(road.Game.RunUntil(() => road.Landings.Count >= 5, 200f));
            Assert.Equal(road.Rules.Building.FinishBrickCount, road.Rules.Building.LaidBySet!.Sum());
            laidLater = road.Site.building.LaidBySet();
            Assert.Equal(laidLater, road.Rules.Building.LaidBySet);
        }

        // Without LaidBySet the save holds only the total, so the spread over the sets is lost
        // while the number of bricks shown stays the same.
        var oldSave = RecordJson.Read<BuildingData>(store.GetString("BuildingData3")!)!;
        oldSave.LaidBySet = null;
        store.SetString("BuildingData3", RecordJson.Write(oldSave));
        using (var road = HomeRoad.Start(store))
        {
            Assert.NotEqual(laidLater, ShownBySet(road));
            Assert.Equal(oldSave.FinishBrickCount, ShownBySet(road).Sum());
        }
    }

    /// <summary>
    /// A merged set counts as whole, by its BrickCount. Other sets are counted by the Brick
    /// components directly under them. A null combineMesh makes the comparison false, so the bricks
    /// are then counted one by one.
    /// </summary>
    private static int[] ShownBySet(HomeRoad road) => road.Site.building.Sets
        .Select(set => road.Site.building.combineMesh?.Merged.ContainsKey(set.Name) == true
            ? set.BrickCount
            : set.GetComponentsInChildren<Brick>().Count(b => b.Transform.Parent == set.Transform))
        .ToArray();

    [Fact]
    public void Bricks_laid_while_the_disk_is_full_are_paid_and_saved_once_space_returns()
    {
        var disk = new Save.RecordingStore();
        // Takes its time from the engine's unscaled clock, not the machine's, so the store's
        // timing goes along with the game being run.
        var store = new PendingWritesStore(disk, static () => TimeSpan.FromSeconds(Time.UnscaledTime));
        using var road = HomeRoad.Start(store);
        road.Home.UpdateWorkerCount(2);
        Assert.True(road.Game.RunUntil(() => road.Landings.Count >= 3, 200f));

        disk.Full = true;
        var before = road.Landings.Count;
        Assert.True(road.Game.RunUntil(() => road.Landings.Count >= before + 6, 200f));
        Assert.True(store.IsFailing);
        var laid = road.Rules.Building.FinishBrickCount;
        // The game began on an empty store, so landings and FinishBrickCount match. If 3 bricks
        // had landed before, laid is 9 and the balance below must be 4500.
        Assert.Equal(before + 6, laid);
        Assert.Equal(NumUtils.ToLongIntString(new BigNumber(500 * laid)), NumUtils.ToLongIntString(road.User.GetGold()));

        disk.Full = false;
        Assert.True(road.Game.RunUntil(() => !store.IsFailing, 10f));
        // Gold is saved in batches, so the batch is pushed out before the disk's user record is
        // compared with the live balance.
        PlayerprefsDataService.UpdateDataList();

        var key = PlayerprefsDataService.GetTablekey(road.Rules.Building);
        // At least, not exactly: more bricks may have landed while the store was recovering.
        Assert.True(RecordJson.Read<BuildingData>(disk.GetString(key)!)!.FinishBrickCount >= laid);
        Assert.Equal(
            NumUtils.ToLongIntString(road.User.GetGold()),
            NumUtils.ToLongIntString(RecordJson.Read<UserData>(disk.GetString("UserData0")!)!.GetGold()));
    }

    /// <summary>Plays the game in a process of its own on the store file and ends it with SIGKILL once enough bricks have landed.</summary>
    private static List<string> PlayUntilKilled(string file, int bricks)
    {
        // The dotnet command line sets this variable to its own path. Without it, "dotnet" is
        // looked up on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var info = new ProcessStartInfo(string.IsNullOrEmpty(host) ? "dotnet" : host)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(HeadlessHome).Assembly.GetName().Name + ".dll"));
        info.ArgumentList.Add("play");
        info.ArgumentList.Add(file);
        info.ArgumentList.Add("1");
        using var child = Process.Start(info) ?? throw new InvalidOperationException("the game process did not start");
        var lines = new List<string>();
        try
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                // The space after the number matters: without it, a wait for brick 25 would also
                // match "brick 250".
                if (line.StartsWith("brick " + bricks.ToString(CultureInfo.InvariantCulture) + " ", StringComparison.Ordinal))
                {
                    break;
                }
            }

            // Lines the child printed before it died may still be in the pipe. They are read after
            // the exit, so the last line in the list is the latest brick reported.
            child.Kill();
            child.WaitForExit();
            while (child.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
            }
        }
        finally
        {
            // Reached with a live child only if something above threw; the process must not
            // outlive the test.
            if (!child.HasExited)
            {
                child.Kill();
            }
        }

        // A child that played to its end was not interrupted, and the kill test would then prove
        // nothing.
        Assert.DoesNotContain("finished", lines);
        return lines;
    }
}
