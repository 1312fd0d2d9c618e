using System.Diagnostics;
using System.Globalization;
using Engine.Storage;

namespace Bench;

/// <summary>
/// The longest single save write, as a frame would feel it: 3000 brick-sized writes a millisecond apart, with a
/// pause of 60 ms after every hundred, timed one by one through the real store. With "sqlite-checkpoint" the store lets SQLite checkpoint inside the writes as it does by default.
/// dotnet run -c Release --project bench/Bench -- save-stall [sqlite-checkpoint]
/// </summary>
public static class SaveStallBench
{
    private const int Writes = 3000;

    public static int Run(string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "save-stall-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, SqliteKeyValueStore.DefaultFileName);
            var inline = args.Contains("sqlite-checkpoint");
            var times = new double[Writes];
            using (var store = SqliteKeyValueStore.Open(path))
            {
                if (inline)
                {
                    store.Pragma("wal_autocheckpoint = 1000");
                }

                var clock = new Stopwatch();
                for (var i = 0; i < Writes; i++)
                {
                    clock.Restart();
                    store.SetString("BuildingData" + (i % 12), "{\"BuildID\":" + i.ToString(CultureInfo.InvariantCulture) + ",\"BrickCount\":" + (i * 7).ToString(CultureInfo.InvariantCulture) + "}");
                    times[i] = clock.Elapsed.TotalMilliseconds;

                    // Writes a millisecond apart with a pause after every hundred, as the game's bursts of saves.
                    Thread.Sleep(i % 100 == 99 ? 60 : 1);
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"log before close: {new FileInfo(path + "-wal").Length / 1024} KB"));
            }

            var wal = new FileInfo(path + "-wal");
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"save-stall ({(inline ? "checkpoint inside writes" : "background checkpoint")}): {Writes} writes, median {times[Writes / 2]:F3} ms, 99th percentile {times[(int)(Writes * 0.99)]:F3} ms, worst {times[^1]:F2} ms, over 5 ms: {times.Count(static t => t > 5)}; log after close: {(wal.Exists ? wal.Length / 1024 : 0)} KB"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
