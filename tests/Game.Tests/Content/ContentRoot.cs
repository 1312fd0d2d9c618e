/*
 * Loads the shipped configuration tables into the static ConfigModel by pointing the engine's
 * resource root at the repository's content. Root and tables are shared by the whole process, so
 * an instance has to be disposed before code that expects other content runs.
 */
using ContentTool;
using Game.Data;

namespace Game.Tests.Content;

/// <summary>The repository's content folders, and the shipped tables loaded from them for one test.</summary>
public sealed class ContentRoot : IDisposable
{
    private readonly string _savedRoot;

    public ContentRoot()
    {
        // Kept before the root is replaced, because Dispose puts this value back.
        _savedRoot = Engine.Resources.Root;
        Engine.Resources.Root = Paths.ResourceRoot;
        Engine.Resources.UnloadUnusedAssets();
        Encryption.UseKey(null);
        BuildFlavour.Install(BuildFlavour.Parse(File.ReadAllText(Path.Combine(Paths.ResourceRoot, ContentPaths.FlavourFile))));
        Configs.Publish(new Channel(), new ChannelID(), new SwitchConfig(), new GameSwiths());
        if (!ConfigStartup.TryLoad(out var error))
        {
            throw new InvalidOperationException(error);
        }

        // Runs after TryLoad has succeeded.
        ConfigModel.LoadUpgradeConfig(0);
    }

    public static ContentPaths Paths { get; } = ContentPaths.FindFrom(AppContext.BaseDirectory);

    public static string RepositoryRoot => Path.GetDirectoryName(Path.GetDirectoryName(Paths.SourceRoot))!;

    public void Dispose()
    {
        Engine.Resources.Root = _savedRoot;
        Engine.Resources.UnloadUnusedAssets();
        ConfigModel.Clear();
    }
}
