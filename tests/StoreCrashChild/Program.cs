using Engine.Storage;

namespace StoreCrashChild;

/// <summary>
/// A second process for the store's crash and sharing tests.
/// "write FILE START": writes entries from START on, printing each number once its set call has returned, until killed.
/// "hold FILE": opens the store, prints "ready" and keeps it open until its input closes.
/// Either mode prints "in-use" and exits with 3 when the store is refused.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            using var store = SqliteKeyValueStore.Open(args[1]);
            return args[0] switch
            {
                "write" => WriteUntilKilled(store, int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture)),
                "hold" => Hold(),
                _ => 2,
            };
        }
        catch (SaveStoreInUseException)
        {
            Console.Out.WriteLine("in-use");
            return 3;
        }
    }

    public static string ValueFor(int i) => $"{{\"BuildingID\":{i},\"FinishBrickCount\":{i * 7},\"pad\":\"{new string('x', i % 300)}\"}}";

    private static int WriteUntilKilled(SqliteKeyValueStore store, int start)
    {
        for (var i = start; i < start + 10_000_000; i++)
        {
            store.SetString($"BuildingData{i}", ValueFor(i));
            store.SetInt($"count{i}", i);
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }

        return 0;
    }

    private static int Hold()
    {
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        return 0;
    }
}
