/*
 * Checks how CityConfig flattens a list of worlds into one user order and converts between user
 * index, building id and world. Nearly all tests share the TwoWorlds sample, where user indexes 0
 * to 2 fall in world 0 and 3 to 4 in world 1.
 */
using System.Text.Json.Nodes;
using Game.Data;

namespace Game.Tests.Config;

public sealed class CityConfigTests
{
    /// <summary>
    /// The second world writes its ids as text, so both JSON forms must be accepted.
    /// </summary>
    private static CityConfig TwoWorlds() => new(JsonNode.Parse("""[{"info":[10,11,12]},{"info":["13","14"]}]""")!);

    [Fact]
    public void The_city_file_example_gives_the_user_order_and_the_finished_counts()
    {
        var city = TwoWorlds();

        Assert.Equal([10, 11, 12, 13, 14], city.TotalBuildingID);
        Assert.Equal(13, city.IndexToBuildingId(3));
        Assert.Equal(1, city.IndexToWorldID(3));
        // At user index 3 the three buildings of world 0 are finished and world 1 has 3 - 3 = 0;
        // index 4 gives world 1 its first.
        Assert.Equal(3, city.WorldFinsihBuildingCount(0, 3));
        Assert.Equal(0, city.WorldFinsihBuildingCount(1, 3));
        Assert.Equal(1, city.WorldFinsihBuildingCount(1, 4));
        Assert.Equal(2, city.WorldFinsihBuildingCount(0, 2));
    }

    [Fact]
    public void Worlds_and_positions_that_do_not_exist_have_their_fixed_answers()
    {
        var city = TwoWorlds();

        // An unknown world counts as one building, already finished.
        Assert.Equal(1, city.WorldTotalBuildingCount(5));
        Assert.Equal(1, city.WorldFinsihBuildingCount(5, 0));
        Assert.Equal(0, city.IndexToBuildingId(5, 0));
        Assert.Equal(0, city.IndexToBuildingId(1, 2));
        Assert.Equal(14, city.IndexToBuildingId(1, 1));
        // The overload with a world answers 0 when out of range, but the one taking only a user
        // index throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => city.IndexToBuildingId(5));
        Assert.True(city.IsLastWorld(1));
        Assert.False(city.IsLastWorld(0));
        Assert.Equal(3, city.TotalBuildingCountBeforWorld(1));
        Assert.Equal(3, city.BuildingIDToIndex(13));
        // Index 0 is followed by index 1 in the same world; index 2 is the last of world 0, so its
        // successor lies in world 1.
        Assert.True(city.IsNextBuildingAtWorld(0));
        Assert.False(city.IsNextBuildingAtWorld(2));
    }

    [Fact]
    public void The_players_building_is_the_id_at_the_players_user_index()
    {
        var city = TwoWorlds();
        // The player must be set first; without one the lookup throws instead of assuming index 0.
        Assert.Throws<InvalidOperationException>(() => city.GetUserAtBuildingID());

        city.SetUser(new UserData { AtBuilding = 3 });

        Assert.Equal(13, city.GetUserAtBuildingID());
    }

    /// <summary>
    /// The cases break one level each: the root is no array, a world lacks "info", an id is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""{"info":[1]}""")]
    [InlineData("""[{"ids":[1]}]""")]
    [InlineData("""[{"info":["x"]}]""")]
    public void A_city_file_that_is_not_a_list_of_worlds_is_refused(string json) =>
        Assert.Throws<FormatException>(() => new CityConfig(JsonNode.Parse(json)!));
}
