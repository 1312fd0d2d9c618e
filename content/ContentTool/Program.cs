/*
 * Runs one content command, chosen by the first argument, and reports the outcome as the exit
 * code. The build command writes the encrypted resources and then the puzzle models; check
 * produces the same content, compares it with the files on disk and lists what differs. The other
 * commands print a decrypted file, layout figures or building times, or draw layout pictures.
 * Exceptions are not caught here, so a missing input file ends the run with an error.
 */
using ContentTool.Layouts;

namespace ContentTool;

public static class Program
{
    /// <summary>
    /// Returns 0 on success, 1 when check finds differences and 2 for an unknown command.
    /// </summary>
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "build";
        switch (command)
        {
            case "build":
            {
                // A switch is one scope, so the braces let several cases declare their own paths.
                var paths = ContentPaths.FindFrom();
                var (written, removed) = ContentWriter.Write(paths, ContentBuild.EncryptedFiles(paths));
                Console.WriteLine($"Resources under {paths.GeneratedRoot}: {written} written, {removed} removed.");
                // Only model files whose text differs are written, so a repeated build with no
                // changes reports 0; this step deletes nothing.
                var models = Models.PuzzleModelFiles.Write(paths.ResourceRoot, Models.PuzzleModelFiles.Emit(Models.PuzzleModelDesigns.All));
                Console.WriteLine($"Puzzle models: {models} written.");
                return 0;
            }

            case "check":
            {
                var paths = ContentPaths.FindFrom();
                var problems = ContentWriter.Differences(paths, ContentBuild.EncryptedFiles(paths));
                // Both lists are joined before printing, so one run shows the problems of both
                // kinds.
                problems.AddRange(Models.PuzzleModelFiles.Differences(paths.ResourceRoot, Models.PuzzleModelFiles.Emit(Models.PuzzleModelDesigns.All)));
                foreach (var problem in problems)
                {
                    Console.WriteLine(problem);
                }

                Console.WriteLine(problems.Count == 0 ? "Resources match the sources." : $"{problems.Count} resource files do not match the sources; run the build command.");
                return problems.Count == 0 ? 0 : 1;
            }

            // Without a file name the guard fails and the command falls to the default case, which
            // returns 2. The name is a path under the resource root without its extension.
            case "dump" when args.Length > 1:
            {
                var paths = ContentPaths.FindFrom();
                // The key comes from the flavour file in the same resource folder, so it follows
                // the flavour set there.
                var key = Game.Framework.BuildFlavour.Parse(File.ReadAllText(Path.Combine(paths.ResourceRoot, ContentPaths.FlavourFile))).ConfigKey;
                var file = Path.Combine(paths.ResourceRoot, args[1] + ContentBuild.Extension);
                Console.WriteLine(Game.Framework.Encryption.DecryptString(File.ReadAllText(file), key));
                return 0;
            }

            case "layouts":
                foreach (var design in BuildingDesigns.All)
                {
                    var layout = design.Generate();
                    var (min, max) = layout.Bounds;
                    Console.WriteLine($"{design.Id,3} {design.Name,-14} bricks {layout.BrickCount,5} layers {layout.Layers.Count,2} sets {layout.Sets.Count(),3} size {max - min}");
                }

                return 0;
            case "preview":
                // The folder is optional, and pictures already there under the same names are
                // overwritten.
                var folder = args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "layout-preview");
                Directory.CreateDirectory(folder);
                foreach (var design in BuildingDesigns.All)
                {
                    File.WriteAllBytes(Path.Combine(folder, $"Building{design.Id}.png"), LayoutPreview.Render(design.Generate()));
                }

                Console.WriteLine($"Pictures in {folder}");
                return 0;
            case "economy":
                var root = ContentPaths.FindFrom();
                var curves = Economy.EconomyCurves.Parse(File.ReadAllText(Path.Combine(root.SourceRoot, "Economy.json")));
                var rows = System.Text.Json.JsonSerializer.Deserialize<List<Game.Data.BuildingConfigData>>(File.ReadAllText(Path.Combine(root.SourceRoot, "GameConfig", "BuildingConfig.json")))!;
                var sim = new Economy.EconomySimulator(curves.Worker.Costs(), curves.Speed.Costs(), curves.Earning.Costs());
                // Brick counts come from the generated layouts and worker limits from the config
                // rows; First throws if a design has no row with its ID.
                var buildings = BuildingDesigns.All.Select(d => (d.Generate().BrickCount, rows.First(r => r.ID == d.Id).MaxWorkers)).ToList();
                var times = sim.BuildingTimes(buildings);
                var total = 0.0;
                for (var i = 0; i < times.Count; i++)
                {
                    // Times are in seconds: 1800 then 3600 print as 30.0 min (total 0.50 h) and
                    // 60.0 min (total 1.50 h). The number printed is the position in the list, not
                    // the design's Id.
                    total += times[i];
                    Console.WriteLine($"building {i + 1,2}: {buildings[i].BrickCount,5} bricks, {times[i] / 60,6:F1} min (total {total / 3600:F2} h)");
                }

                return 0;
            default:
                Console.Error.WriteLine($"Unknown command '{command}'.");
                return 2;
        }
    }
}
