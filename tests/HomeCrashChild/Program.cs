using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Data;
using Game.Framework;

namespace HomeCrashChild;

/// <summary>
/// A second process for the home game's crash test. "play FILE PAUSE": runs the game headless on the save store FILE,
/// resting PAUSE milliseconds after each frame, and for every brick that lands prints "brick COUNT TIME GOLD" (laid
/// bricks of the building, game seconds, the player's gold as a whole number) until it is killed or the building is
/// finished ("finished"). Errors logged by the game are printed as "error ...".
/// "pace FILE COUNT": a new player on the store FILE plays the first COUNT buildings (see <see cref="PacingRun"/>) and
/// prints "building N MINUTES" as each is finished.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "pace" && int.TryParse(args[2], CultureInfo.InvariantCulture, out var count))
        {
            return Pace(args[1], count, args);
        }

        if (args.Length < 3 || args[0] != "play" || !int.TryParse(args[2], CultureInfo.InvariantCulture, out var pause))
        {
            Console.Error.WriteLine("usage: play FILE PAUSE");
            return 2;
        }

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Debug.LogReceived += static entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                Console.Out.WriteLine("error " + entry.Message.ReplaceLineEndings(" "));
            }
        };
        using var store = SqliteKeyValueStore.Open(args[1]);
        PlayerPrefs.Install(store);
        var home = HeadlessHome.Start(out var atHome);
        if (!atHome)
        {
            Console.Out.WriteLine("no-home");
            return 3;
        }

        var building = Game.Play.HomeController.Instance.MainBuildGame!.Building;
        var user = GameData.Instance.MainUserData;
        Console.Out.WriteLine($"home {building.FinishBrickCount}");
        EventCenter.AddListener<Vector3, string, bool>(EGameEvent.home_BrickToGold, (_, _, _) =>
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"brick {building.FinishBrickCount} {Time.Now:R} {NumUtils.ToLongIntString(user.GetGold())}")));
        Console.Out.Flush();
        while (!building.BuildingFinish)
        {
            home.Step();
            Console.Out.Flush();
            if (pause > 0)
            {
                Thread.Sleep(pause);
            }
        }

        Console.Out.WriteLine("finished");
        return 0;
    }

    private static int Pace(string file, int count, string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        using var store = SqliteKeyValueStore.Open(file);
        PlayerPrefs.Install(store);
        var home = HeadlessHome.Start(out var atHome);
        if (!atHome)
        {
            Console.Out.WriteLine("no-home");
            return 3;
        }

        var minutes = new PacingRun(home, args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : HeadlessHome.Frame).Play(count, 240, static (n, m) => Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"building {n} {m:F1}")));
        return minutes.Count == count ? 0 : 1;
    }
}
