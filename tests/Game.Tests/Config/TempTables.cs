using Game.Data;

namespace Game.Tests.Config;

/// <summary>
/// A resource folder of its own for one test: tables written into it are encrypted with a test key, and the reader
/// uses that folder and key until the test ends.
/// </summary>
public sealed class TempTables : IDisposable
{
    public const string Key = "12345678901234567890123456789012";

    private readonly string _savedRoot;

    public TempTables()
    {
        Root = Path.Combine(Path.GetTempPath(), "tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        _savedRoot = Engine.Resources.Root;
        Engine.Resources.Root = Root;
        Engine.Resources.UnloadUnusedAssets();
        Encryption.UseKey(Key);
    }

    public string Root { get; }

    /// <summary>Writes <paramref name="json"/> encrypted at a resource path (no extension).</summary>
    public TempTables Table(string path, string json) => Raw(path, Encryption.EncryptToBase64(json, Key));

    /// <summary>Writes a resource file's text as it is.</summary>
    public TempTables Raw(string path, string text)
    {
        var file = Path.Combine(Root, path + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        Engine.Resources.UnloadUnusedAssets();
        return this;
    }

    /// <summary>Upgrade rows whose costs are the given whole numbers, in row order.</summary>
    public static string UpgradeRows(params int[] costs) =>
        "[" + string.Join(",", costs.Select((c, i) => $"{{\"Level\":{i},\"UpgradeNeedGold\":\"{{0,{c}}}\"}}")) + "]";

    public void Dispose()
    {
        Encryption.UseKey(null);
        Engine.Resources.Root = _savedRoot;
        Engine.Resources.UnloadUnusedAssets();
        ConfigModel.Clear();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
