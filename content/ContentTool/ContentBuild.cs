/*
 * Gathers the generated resources in memory and leaves the disk writes to ContentWriter.
 * ClearFiles merges four sources into one map: hand-written config files, cost curves, building
 * designs and languages. EncryptedFiles then encrypts each of its entries with the key of the
 * current build flavour and adds the file extension. Both maps sort by ordinal path, so their
 * order doesn't depend on how the file system lists files.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ContentTool.Economy;
using ContentTool.Layouts;
using ContentTool.Tables;
using Game.Data;
using Game.Framework;

namespace ContentTool;

/// <summary>
/// Turns the clear content into the resource files the game loads: every table, layout and language as Base64 text
/// of its encrypted JSON, keyed by the file's path under the resource folder.
/// </summary>
public static class ContentBuild
{
    public const string Extension = ".txt";

    /// <summary>Every generated resource, clear: resource path (no extension) to JSON text.</summary>
    public static SortedDictionary<string, string> ClearFiles(ContentPaths paths)
    {
        // Entries are set through the indexer, so when two sources give the same path the later
        // one silently wins.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var gameConfig = Path.Combine(paths.SourceRoot, "GameConfig");
        foreach (var file in Directory.EnumerateFiles(gameConfig, "*.json", SearchOption.AllDirectories))
        {
            // ContentWriter looks up disk paths written with forward slashes, so a nested key with
            // backslashes would be taken for a stale file.
            var relative = Path.GetRelativePath(gameConfig, file).Replace(Path.DirectorySeparatorChar, '/');
            files[ConfigModel.GameConfigFolder + relative[..^".json".Length]] = Compact(File.ReadAllText(file), file);
        }

        var curves = EconomyCurves.Parse(File.ReadAllText(Path.Combine(paths.SourceRoot, "Economy.json")));
        files[ConfigModel.WorkerConfigPath] = UpgradeTables.ToJson(curves.Worker);
        files[ConfigModel.SpeedConfigPath] = UpgradeTables.ToJson(curves.Speed);
        files[ConfigModel.EarningConfigPath] = UpgradeTables.ToJson(curves.Earning);

        // Made into a list because the layouts are walked twice, for their files and for the count
        // table; a lazy query would generate each building again.
        var layouts = BuildingDesigns.All.Select(d => d.Generate()).ToList();
        foreach (var layout in layouts)
        {
            foreach (var (path, json) in LayoutFiles.Emit(layout))
            {
                files[path] = json;
            }
        }

        files[ConfigModel.BrickCountPath] = LayoutFiles.CountTable(layouts);

        foreach (var file in Directory.EnumerateFiles(Path.Combine(paths.SourceRoot, "Language"), "*.json"))
        {
            var code = Path.GetFileNameWithoutExtension(file);
            files["ConfigFile/Language/" + code] = LanguageSource.ToShipped(LanguageSource.Read(File.ReadAllText(file), file));
        }

        return files;
    }

    /// <summary>Every generated resource file: its path under the resource folder to its Base64 text.</summary>
    public static SortedDictionary<string, string> EncryptedFiles(ContentPaths paths)
    {
        // The flavour file is read from the resource root, outside the generated folder, and must
        // exist before the build.
        var key = BuildFlavour.Parse(File.ReadAllText(Path.Combine(paths.ResourceRoot, ContentPaths.FlavourFile))).ConfigKey;
        var encrypted = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (path, json) in ClearFiles(paths))
        {
            encrypted[path + Extension] = Encryption.EncryptToBase64(json, key);
        }

        return encrypted;
    }

    private static string Compact(string json, string file)
    {
        // Only JsonException is caught, so the "holds null" error passes through unchanged.
        try
        {
            var node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                ?? throw new InvalidDataException($"'{file}' holds null.");
            return node.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"'{file}' is not JSON: {e.Message}", e);
        }
    }
}
