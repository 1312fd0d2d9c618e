using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Storage;
using Game.Data;

namespace Smoke.Tests;

/// <summary>Reads and changes the records of a save folder while no game runs on it.</summary>
internal static class SavedRecords
{
    public static string StoreFile(string dataDir) => Path.Combine(dataDir, SqliteKeyValueStore.DefaultFileName);

    public static JsonNode Read(SqliteKeyValueStore store, string key) =>
        JsonNode.Parse(store.GetString(key) ?? throw new InvalidOperationException($"the save holds no {key}"))!;

    /// <summary>Changes each named record in place; a null change leaves that record alone.</summary>
    public static void Edit(string dataDir, params (string Key, Action<JsonNode>? Change)[] edits)
    {
        using var store = SqliteKeyValueStore.Open(StoreFile(dataDir));
        foreach (var (key, change) in edits)
        {
            if (change is null)
            {
                continue;
            }

            var record = Read(store, key);
            change(record);
            store.SetString(key, record.ToJsonString());
        }
    }

    /// <summary>Writes a whole record, as the game would have saved it.</summary>
    /// <summary>
    /// A player past the tutorial with today's reward taken, the first building two thirds up: the litter bin built,
    /// the bicycle offered for repair and unlocked.
    /// </summary>
    public static void ArrangeBicycleRepair(string dataDir)
    {
        var today = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Edit(dataDir,
            ("UserData0", user =>
            {
                user["NewHandIndex"] = 10;
                user["SigninDays"] = 1;
                user["SigninDay"] = today;
            }),
            ("NewHandData0", hand => hand["NhLuosi"] = 1),
            ("BuildingData1", building => building["FinishBrickCount"] = 200),
            ("OrnamentData1_0", bin =>
            {
                bin["Popup"] = true;
                bin["Active"] = true;
            }),
            ("OrnamentData1_1", bicycle =>
            {
                bicycle["Popup"] = true;
                bicycle["Unlock"] = true;
            }));
    }

    public static void Put(string dataDir, string key, JsonNode record)
    {
        using var store = SqliteKeyValueStore.Open(StoreFile(dataDir));
        store.SetString(key, record.ToJsonString());
    }

    /// <summary>A building's laid bricks and the player's gold, as saved.</summary>
    public static (int Laid, long Gold) BricksAndGold(string dataDir, int building)
    {
        using var store = SqliteKeyValueStore.Open(StoreFile(dataDir));
        var laid = Read(store, "BuildingData" + building)["FinishBrickCount"]!.GetValue<int>();
        var gold = NumUtils.Parse(Read(store, "UserData0")["Gold"]!.GetValue<string>());
        return (laid, long.Parse(NumUtils.ToLongIntString(gold), CultureInfo.InvariantCulture));
    }
}
