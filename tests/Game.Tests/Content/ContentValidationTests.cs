/*
 * Checks the shipped content for consistency: brick counts against layouts, the side tables,
 * upgrade costs, the modelled building times and the language tables. The tests read through the
 * static ConfigModel and ToolConfigModel, which the ContentRoot field fills before a test body
 * runs. Expected values come from the structure files, from Economy.json or from literals in the
 * tests, so a deliberate content change may need a matching change here.
 */
using System.Text.Json.Nodes;
using ContentTool.Economy;
using ContentTool.Layouts;
using Game.Data;
using Game.Services;

namespace Game.Tests.Content;

public sealed class ContentValidationTests : IDisposable
{
    /// <summary>
    /// The ornament types the tables may use. The comparison is case-sensitive, so "Chair" would
    /// fail although "chair" passes.
    /// </summary>
    private static readonly string[] PuzzleModels = ["Car", "FanMaiJi", "HuaBan", "LaJiTong", "streetli", "WuRenJi", "ZiXingChe", "chair"];

    /// <summary>
    /// xUnit creates a new instance of this class for each test, so the tables are loaded afresh
    /// each time.
    /// </summary>
    private readonly ContentRoot _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Every_building_counts_exactly_the_bricks_of_its_layout_sets()
    {
        foreach (var id in ConfigModel.UserCityConfig.TotalBuildingID)
        {
            // The set lookups below take no building ID, so this building's bricks have to be read
            // before they are asked.
            ConfigModel.ReadBuildingBrickData(id);
            var structure = ConfigReader.ReadJsonData($"ConfigFile/Buildings/Building{id}/Structure");
            // Flattens layers, groups and sets into one list, keeping the group's name beside each
            // set because the count lookup needs both names.
            var sets = structure["Layers"]!.AsArray().SelectMany(l => l!["Groups"]!.AsArray()).SelectMany(g => g!["Sets"]!.AsArray().Select(s => (Group: (string)g!["Name"]!, Set: s!))).ToList();
            var total = 0;
            foreach (var (group, set) in sets)
            {
                var count = ConfigModel.GetCombineGroupBrickCount(group, (string)set["Name"]!);
                Assert.Equal((int)set["Count"]!, count);
                Assert.True(count > 0, $"Building {id} set {set["Name"]} is empty.");
                var bricks = ConfigModel.GetCombineGroupBricks((string)set["Name"]!);
                Assert.All(bricks, b => Assert.Equal((string)set["Material"]!, b.m));
                // The discarded tuple forces the three values to be read, so a brick whose data
                // makes one of them throw fails here. The values themselves are not compared with
                // anything.
                Assert.All(bricks, b => _ = (b.Position, b.Angles, b.Scale));
                total += count;
            }

            // The sum over the sets has to agree with two independent totals: the one ConfigModel
            // reports and the one written in the structure file.
            Assert.Equal(total, ConfigModel.GetBuildingBrickCount(id));
            Assert.Equal(total, (int)structure["BrickCount"]!);
            // Set names must be unique across the whole building, not just within a group, because
            // GetCombineGroupBricks finds its bricks by set name alone.
            Assert.Equal(sets.Count, sets.Select(s => (string)s.Set["Name"]!).Distinct().Count());
        }
    }

    [Fact]
    public void Two_worlds_of_six_buildings_with_consecutive_ids_rows_layouts_and_ornaments()
    {
        Assert.Equal(2, ConfigModel.BuildingsID.Count);
        Assert.Equal(ConfigModel.WorldConfig.Count, ConfigModel.BuildingsID.Count);
        Assert.Equal(["land", "seaLand"], ConfigModel.WorldConfig.Select(w => w.Name));
        foreach (var ids in ConfigModel.BuildingsID.Values)
        {
            Assert.Equal(6, ids.Count);
            // IDs must rise by one in list order: a world that starts at 7 has to hold 7, 8, 9,
            // 10, 11, 12.
            Assert.Equal(Enumerable.Range(ids[0], ids.Count), ids);
        }

        var counts = ConfigModel.UserCityConfig.TotalBuildingID.Select(ConfigModel.GetBuildingBrickCount).ToList();
        Assert.InRange(counts[0], 200, 600);
        Assert.InRange(counts[^1], 3000, 9000);
        // Comparing the list with its sorted copy allows equal neighbours but no building smaller
        // than the one before it.
        Assert.Equal(counts.Order(), counts);

        foreach (var id in ConfigModel.UserCityConfig.TotalBuildingID)
        {
            // Fails on a duplicate row as well as on a missing one, and hands back the single
            // match.
            var row = Assert.Single(ConfigModel.BuildingsConfig, b => b.ID == id);
            Assert.True(row.MaxWorkers > 0);
            var ornaments = ConfigModel.GetOrnamentConfigDatas(id);
            Assert.NotEmpty(ornaments);
            // Indexes start at 0 and follow list order without gaps, so three ornaments must carry
            // 0, 1 and 2.
            Assert.Equal(Enumerable.Range(0, ornaments.Count), ornaments.Select(o => o.Index));
            Assert.All(ornaments, o => Assert.Contains(o.Type, PuzzleModels));
            Assert.All(ornaments, o => Assert.Contains(o.UnlockType, new[] { "Free", "AD" }));
            Assert.Equal(ornaments.Select(o => o.Percent).Order(), ornaments.Select(o => o.Percent));
            var spots = ConfigReader.ReadJsonData($"ConfigFile/Buildings/Building{id}/Structure")["Ornaments"]!.AsArray();
            // Spare spots are allowed; only a shortage fails.
            Assert.True(spots.Count >= ornaments.Count, $"Building {id} has fewer ornament spots than ornaments.");
        }
    }

    [Fact]
    public void Every_ad_kind_has_a_row_and_the_side_tables_are_complete()
    {
        // The kinds come from the enumeration itself, so a newly added member fails here until it
        // has a row. EmptyAd is the one exception.
        foreach (var kind in Enum.GetValues<AdTypes>().Where(k => k != AdTypes.EmptyAd))
        {
            var row = ConfigModel.GetAdConfig(kind);
            Assert.InRange(row.AdType, 0, 2);
            Assert.True(row.AdTimes >= 1, $"{kind} needs at least one video per reward.");
        }

        Assert.Equal(0, ConfigModel.GetAdConfig(AdTypes.MainScreenBanner).AdType);
        Assert.Equal(1, ConfigModel.GetAdConfig(AdTypes.FullScreenVideo).AdType);
        Assert.All(new[] { AdTypes.SuperMan, AdTypes.SpeedUp, AdTypes.GoldBrick, AdTypes.BrickCar, AdTypes.ToolBuildSpeedUp, AdTypes.ToolOfflineBuild, AdTypes.TemWorkerSpeedup }, k => Assert.True(ConfigModel.GetAdConfig(k).BuffLastTime > 0, $"{k} grants no time."));

        // Exactly the keys 0 to 6 must exist. They are sorted first because a dictionary promises
        // no order.
        Assert.Equal(Enumerable.Range(0, 7), ConfigModel.m_signinConfigDic.Keys.Order());
        Assert.All(ConfigModel.m_signinConfigDic.Values, d => Assert.Contains(d.RewardType, new[] { "gold", "worker", "toolPs" }));

        var tools = ToolConfigModel.GetToolsConfigData();
        Assert.Equal([0, 1, 2, 3], tools.Select(t => t.ID));
        Assert.All(tools, t => Assert.True(t.ToolTPiece > 0 && t.PieceTime > 0));

        var shop = ConfigModel.ShopItemConfigs;
        // Single returns the row it found, so this checks both that ID "001" occurs once and what
        // that row offers.
        Assert.Equal("freeDiamond", Assert.Single(shop, s => s.ID == "001").ShopItemTypes);
        Assert.Single(shop, s => s.ShopItemTypes == "noAds");
        Assert.Equal(shop.Count, shop.Select(s => s.ID).Distinct().Count());
        Assert.All(shop, s => Assert.Contains(s.ShopItemTypes, new[] { "freeDiamond", "diamondShop", "profitShop", "speedShop", "noAds" }));
        Assert.All(shop, s => Assert.Contains(s.ItemType, new[] { "diamond", "gold", "SpeedUp", "SuperMan", "GoldBrick", "mulBuff2", "mulBuff3", "mulBuff4", "mulBuff5", "noAds" }));
    }

    [Fact]
    public void Upgrade_costs_read_as_written_and_never_fall()
    {
        var curves = EconomyCurves.Parse(File.ReadAllText(Path.Combine(ContentRoot.Paths.SourceRoot, "Economy.json")));
        // Pairs each loaded cost column with the curve in Economy.json that it is meant to follow.
        var tables = new (IEnumerable<BigNumber> Read, CostCurve Curve)[]
        {
            (ConfigModel.m_workerBuffConfig.Select(r => r.WUpgradeNeedGold), curves.Worker),
            (ConfigModel.m_speedBuffConfig.Select(r => r.SUpgradeNeedGold), curves.Speed),
            (ConfigModel.m_earnBuffConfig.Select(r => r.EUpgradeNeedGold), curves.Earning),
        };
        foreach (var (read, curve) in tables)
        {
            // Costs go through their written digits into a double. The invariant culture keeps the
            // parse independent of the machine's number format.
            var values = read.Select(n => double.Parse(NumUtils.ToLongIntString(n), System.Globalization.CultureInfo.InvariantCulture)).ToList();
            var intended = curve.Costs();
            Assert.Equal(intended.Count, values.Count);
            for (var i = 0; i < values.Count; i++)
            {
                // The tolerance is one millionth of the cost plus 1, to absorb rounding at both
                // ends of the scale: a cost of 50 may differ by about 1, a cost of 2,000,000 by 3.
                Assert.Equal(intended[i], values[i], intended[i] * 1e-6 + 1);
            }

            Assert.Equal(values.Order(), values);
        }
    }

    [Fact]
    public void The_economy_model_puts_the_first_building_at_five_to_ten_minutes_and_the_next_two_longer()
    {
        var curves = EconomyCurves.Parse(File.ReadAllText(Path.Combine(ContentRoot.Paths.SourceRoot, "Economy.json")));
        // Brick count and worker limit for each building, in play order, since the asserts below
        // address the results by position.
        var buildings = ConfigModel.UserCityConfig.TotalBuildingID
            .Select(id => (ConfigModel.GetBuildingBrickCount(id), ConfigModel.BuildingsConfig.First(b => b.ID == id).MaxWorkers))
            .ToList();

        var minutes = new EconomySimulator(curves.Worker.Costs(), curves.Speed.Costs(), curves.Earning.Costs()).BuildingTimes(buildings).Select(s => s / 60).ToList();

        // The model walks one round trip for every site, so it only speaks for the first buildings; the headless run
        // in NewPlayerPaceTests measures the real walks.
        Assert.InRange(minutes[0], 5, 10);
        for (var i = 1; i < 3; i++)
        {
            Assert.True(minutes[i] > minutes[i - 1], $"Building {i + 1} takes {minutes[i]:F1} min, no longer than the one before ({minutes[i - 1]:F1}).");
        }
    }

    [Fact]
    public void Every_language_key_the_game_uses_exists_in_english_and_chinese_has_the_same_keys()
    {
        var en = Language("en");
        var zh = Language("zh");
        // Both sides are sorted ordinally, so the comparison depends neither on file order nor on
        // culture.
        Assert.Equal(en.Keys.Order(StringComparer.Ordinal), zh.Keys.Order(StringComparer.Ordinal));
        Assert.All(en, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), $"'{e.Key}' has no English text."));

        // Collects keys from code and from tables. A set drops repeats, and its ordinal order
        // keeps the failure message stable.
        var used = new SortedSet<string>(StringComparer.Ordinal);
        used.UnionWith(LanguageKeyScan.KeysInCode(Path.Combine(ContentRoot.RepositoryRoot, "src")));
        used.UnionWith(ConfigModel.WorldConfig.SelectMany(w => new[] { w.Name, w.WelcomeText }));
        used.UnionWith(ConfigModel.BuildingsConfig.Select(b => b.Name));
        used.UnionWith(ToolConfigModel.GetToolsConfigData().Select(t => t.Name));
        used.UnionWith(ConfigModel.UserCityConfig.TotalBuildingID.SelectMany(ConfigModel.GetOrnamentConfigDatas).Select(o => o.Type));
        used.UnionWith(ConfigModel.ShopItemConfigs.Select(s => s.ShopItemTypes));
        // Only gold rows contribute their Msg as a key; other item types are not checked for it.
        used.UnionWith(ConfigModel.ShopItemConfigs.Where(s => s.ItemType == "gold").Select(s => s.Msg));
        used.UnionWith(TutorialStepKeys());

        var missing = used.Where(k => !en.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "Missing from the English table: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Reads entries by position, not by member name: the first member's value is the key and the
    /// second's is the text. Swapping the two in the JSON would swap key and text, and a key that
    /// occurs twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Language(string code) =>
        ConfigReader.ReadJsonData($"ConfigFile/Language/{code}").AsArray()
            .Select(e => e!.AsObject().ToList())
            .ToDictionary(members => members[0].Value!.GetValue<string>(), members => members[1].Value!.GetValue<string>());

    /// <summary>The tutorial step names are the keys of their messages, once the tutorial's enumeration exists.</summary>
    private static IEnumerable<string> TutorialStepKeys() =>
        typeof(ConfigModel).Assembly.GetTypes().Where(t => t.IsEnum && t.Name == "NewHandTypes").SelectMany(Enum.GetNames).Where(n => n != "empty");
}
