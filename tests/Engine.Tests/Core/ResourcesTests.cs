/*
 * Checks how Resources resolves paths, loads, caches and instantiates assets, using a throwaway
 * folder on disk. The constructor writes a small resource tree and points the static
 * Resources.Root at it, and the tests then register the loaders and templates they need. A plain
 * miss, a refused path and a silent miss all return null, so the tests tell them apart by the log
 * entries that LogCapture collects.
 */
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class ResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly TempFolder _folder = new();
    private readonly LogCapture _logs = new();

    public ResourcesTests()
    {
        var root = Path.Combine(_folder.Path, "Resources");
        Directory.CreateDirectory(Path.Combine(root, "ConfigFile"));
        // The first three bytes are the UTF-8 byte order mark. The tests expect the loaded text to
        // start at the brace, so the mark must be dropped on reading.
        File.WriteAllBytes(Path.Combine(root, "ConfigFile", "Table.json"), [0xEF, 0xBB, 0xBF, .. "{\"a\":1}"u8]);
        // This lies one level above the root, so "../secret" points towards a file that really
        // exists rather than at nothing.
        File.WriteAllText(Path.Combine(_folder.Path, "secret.txt"), "outside");
        Resources.Root = root;
    }

    public void Dispose()
    {
        _logs.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ATextResourceIsFoundWithoutItsExtensionAndAMissingOneGivesNullAndALogLine()
    {
        var table = Resources.LoadText("ConfigFile/Table");
        Assert.NotNull(table);
        Assert.Equal("{\"a\":1}", table.Text);
        Assert.Equal("Table", table.Name);
        Assert.Same(table, Resources.Load<TextAsset>("ConfigFile/Table"));

        Assert.Null(Resources.LoadText("ConfigFile/Missing"));
        Assert.Null(Resources.Instantiate("UI/Common/MsgWindow"));
        // No Sprite loader is registered in this test, and that gives the same warning as a file
        // that isn't there.
        Assert.Null(Resources.Load<Sprite>("Icons/Gold"));
        Assert.Equal(
            ["Load() Res Not Found: ConfigFile/Missing", "Load() Res Not Found: UI/Common/MsgWindow", "Load() Res Not Found: Icons/Gold"],
            _logs.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("ConfigFile/../../secret")]
    [InlineData("./ConfigFile/Table")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("ConfigFile\\Table")]
    [InlineData("")]
    public void PathsThatCouldLeaveTheRootAreRefused(string path)
    {
        // This loader answers every path it is given, so a null Sprite below can only mean that
        // the path was turned down before the loader was asked.
        Resources.RegisterLoader<Sprite>(p => new Sprite(p));

        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.Load<Sprite>(path));
        Assert.False(Resources.Exists(path));
        // Three calls are made but two refusals are expected, which fits one for each load and
        // none for Exists.
        Assert.Equal(2, _logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Resource path refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void TypedLoadersAndTemplatesServeTheirPathsAndLoadsAreCached()
    {
        var reads = 0;
        Resources.RegisterLoader<Sprite>(p =>
        {
            reads++;
            return p == "Icons/Gold" ? new Sprite(p) : null;
        });
        Resources.RegisterTemplate("Objs/Brick", () => new GameObject("Brick"));

        var gold = Resources.Load<Sprite>("Icons/Gold");
        Assert.Equal("Icons/Gold", gold?.Path);
        Assert.Same(gold, Resources.Load<Sprite>("Icons/Gold"));
        Assert.Null(Resources.Load<Sprite>("Icons/Missing"));
        // Icons/Gold was read once, its second load coming from the cache, and Icons/Missing once.
        Assert.Equal(2, reads);
        Assert.Contains(_logs.Entries, e => e.Message == "Load() Res Not Found: Icons/Missing");

        var parent = new GameObject("Parent").Transform;
        var brick = Resources.Instantiate("Objs/Brick", parent);
        Assert.Equal("Brick", brick?.Name);
        Assert.Same(parent, brick?.Transform.Parent);
        // Unlike a loaded asset, a template is not shared: its factory builds a new object for
        // each call.
        Assert.NotSame(brick, Resources.Instantiate("Objs/Brick"));
    }

    [Fact]
    public void AnOptionalLoadIsSilentOnAMissButStillServesHitsAndRefusesUnsafePaths()
    {
        Resources.RegisterLoader<Sprite>(p => p == "Icons/Gold" ? new Sprite(p) : null);

        // Three kinds of miss are tried: a loader that returns null, a text file that isn't there
        // and a template that was not registered.
        Assert.Null(Resources.TryLoad<Sprite>("Icons/Missing"));
        Assert.Null(Resources.TryLoad<TextAsset>("ConfigFile/Missing"));
        Assert.Null(Resources.TryLoad<Template>("UI/Common/MsgWindow"));
        Assert.DoesNotContain(_logs.Entries, e => e.Level >= LogLevel.Warning);

        var gold = Resources.TryLoad<Sprite>("Icons/Gold");
        Assert.NotNull(gold);
        Assert.Same(gold, Resources.Load<Sprite>("Icons/Gold"));
        Assert.Equal("{\"a\":1}", Resources.TryLoad<TextAsset>("ConfigFile/Table")?.Text);

        // TryLoad quiets a miss only; a refused path is still logged as an error.
        Assert.Null(Resources.TryLoad<Sprite>("../secret"));
        Assert.Contains(_logs.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Resource path refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Records compare by value, so the tests use Assert.Same to prove that the cached instance
    /// itself comes back.
    /// </summary>
    private sealed record Sprite(string Path);
}
