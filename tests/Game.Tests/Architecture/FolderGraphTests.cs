/*
 * Enforces the layering of src/Game by compiling its sources in memory and comparing each
 * cross-folder type use with a table. GameSourceGraph finds the folder, parses the files, resolves
 * their names and keeps one edge per source folder, target folder and file. FolderGraphTests
 * checks these edges from both sides: none outside the table unless listed as known, and no listed
 * one that has vanished. A third test needs no sources and proves that the table itself has no
 * cycle. Adding a folder that takes part in an edge means adding it to the table.
 */
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Architecture;

/// <summary>
/// The folders of the game library depend on each other in one direction only, so a feature can be read and changed
/// without the rest. The compiler resolves every name in every file; a use of a type declared in another folder is
/// an edge, and every edge must be in the table.
/// </summary>
public sealed class FolderGraphTests
{
    /// <summary>Which folders the files of each folder may use. A folder may always use itself.</summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["framework"] = [],
        ["data"] = ["framework"],
        ["services"] = ["data", "framework"],
        ["play"] = ["services", "data", "framework"],
        ["sidegames"] = ["play", "services", "data", "framework"],
        ["ui"] = ["play", "sidegames", "services", "data", "framework"],
        ["boot"] = ["ui", "play", "sidegames", "services", "data", "framework"],
    };

    /// <summary>
    /// Back edges that were there before the table and are being taken out, each as the file and the folder it uses.
    /// This list only shrinks: a file here that no longer makes its edge must leave it, and nothing new joins it.
    /// </summary>
    private static readonly HashSet<(string File, string To)> KnownBackEdges =
    [
        ("src/Game/data/GameData.cs", "play"),
        ("src/Game/data/GameData.cs", "services"),
        ("src/Game/data/GameData.cs", "sidegames"),
        ("src/Game/play/home/HomeController.cs", "sidegames"),
    ];

    /// <summary>
    /// Static and lazy, because compiling the sources is costly: the two tests that need the edges
    /// share one result, and the table test does not trigger it.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<FolderEdge>> Edges = new(() => GameSourceGraph.Load().Edges);

    [Fact]
    public void Every_folder_uses_only_the_folders_below_it()
    {
        var edges = Edges.Value;
        // With no edges at all, for example after a wrong path, the checks below would pass
        // without testing anything.
        Assert.NotEmpty(edges);

        // Has to come before the next check, which looks up Allowed[e.From] and would throw a bare
        // KeyNotFoundException for an unknown folder.
        var unknown = edges.Select(e => e.From).Concat(edges.Select(e => e.To)).Distinct().Where(f => !Allowed.ContainsKey(f)).ToList();
        Assert.True(unknown.Count == 0, $"src/Game has folders the table does not know: {string.Join(", ", unknown)}; add them to the table in {nameof(FolderGraphTests)}.");

        var forbidden = edges.Where(e => !Allowed[e.From].Contains(e.To) && !KnownBackEdges.Contains((e.File, e.To))).ToList();
        Assert.True(
            forbidden.Count == 0,
            "Back edges in src/Game: these files use a type from a folder that may not be used from theirs (see ARCHITECTURE.md; "
            + "move the shared type down, or let the folder above hand it in):\n" + string.Join("\n", forbidden.Select(e => "  " + e)));
    }

    [Fact]
    public void The_known_back_edges_are_still_there()
    {
        // Line and type are left out of the comparison, so an entry stays valid while its file
        // still uses that folder in any way.
        var present = Edges.Value.Select(e => (e.File, e.To)).ToHashSet();
        var gone = KnownBackEdges.Where(k => !present.Contains(k)).ToList();
        Assert.True(gone.Count == 0, "These back edges are gone; take them out of KnownBackEdges so they cannot come back:\n" + string.Join("\n", gone.Select(g => $"  {g.File} -> {g.To}")));
    }

    [Fact]
    public void The_table_is_a_direction_without_cycles()
    {
        var visiting = new HashSet<string>();
        var done = new HashSet<string>();

        // Depth-first walk: visiting holds the folders on the current path, done those fully
        // explored. If framework were allowed to use data, the walk would go framework, data,
        // framework, and the second Add would return false and fail the test.
        void Visit(string folder)
        {
            Assert.True(visiting.Add(folder), $"the allowed table has a cycle through {folder}");
            foreach (var next in Allowed[folder])
            {
                // Skipping finished folders lets several folders share a dependency, as framework
                // is shared, without it being taken for a cycle.
                if (!done.Contains(next))
                {
                    Visit(next);
                }
            }

            visiting.Remove(folder);
            done.Add(folder);
        }

        // Where is evaluated lazily, so it sees done grow during the loop and passes over folders
        // that an earlier walk has finished.
        foreach (var folder in Allowed.Keys.Where(f => !done.Contains(f)))
        {
            Visit(folder);
        }
    }
}

/// <summary>One file's use of another folder, with the first line and the type that made it.</summary>
internal sealed record FolderEdge(string From, string To, string File, int Line, string Type)
{
    public override string ToString() => $"{From} -> {To}: {File}:{Line} uses {Type}";
}

/// <summary>The game library's sources, compiled in memory, reduced to the folder-to-folder uses.</summary>
internal sealed class GameSourceGraph
{
    private GameSourceGraph(IReadOnlyList<FolderEdge> edges) => Edges = edges;

    public IReadOnlyList<FolderEdge> Edges { get; }

    public static string GameFolder()
    {
        // Climbs from the test output until a folder holds the solution file. Above the drive root
        // Parent is null, which ends the loop and leads to the exception below.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CityBuilder.slnx")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("the repository root above the test output"), "src", "Game");
    }

    public static GameSourceGraph Load()
    {
        var root = GameFolder();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(root, f)))
            .ToList();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The file path is stored in each tree, since FolderOf later derives both ends of an edge
        // from it.
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f)).ToList();
        // This relative name is resolved against the current directory. While that lies outside
        // src/Game, FolderOf returns null and the tree supplies usings but no edges.
        trees.Add(CSharpSyntaxTree.ParseText(GlobalUsings(root), options, "global-usings.cs"));
        var compilation = CSharpCompilation.Create(
            "GameGraph",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        var edges = new Dictionary<(string, string, string), FolderEdge>();
        foreach (var tree in trees)
        {
            var from = FolderOf(root, tree.FilePath);
            if (from is null)
            {
                continue;
            }

            var model = compilation.GetSemanticModel(tree);
            // Simple names include members, so a call on a variable declared with var counts as a
            // use even where the type's name is never written.
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                // When a name does not bind to one symbol, the first candidate is taken, so an
                // unresolved overload can still yield an edge.
                var type = OwningType(info.Symbol ?? info.CandidateSymbols.FirstOrDefault());
                if (type is null)
                {
                    continue;
                }

                // A partial type has several declarations and may give an edge for each folder.
                // Types from referenced assemblies have none and drop out here.
                foreach (var declaration in type.DeclaringSyntaxReferences)
                {
                    var to = FolderOf(root, declaration.SyntaxTree.FilePath);
                    // Only the first use per folder pair and file is kept, so the reported line is
                    // where that dependency first appears.
                    if (to is null || to == from || edges.ContainsKey((from, to, tree.FilePath)))
                    {
                        continue;
                    }

                    // Roslyn counts lines from zero, editors from one.
                    var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    // Forward slashes on every platform, because KnownBackEdges compares these
                    // paths as text.
                    var file = "src/Game/" + Path.GetRelativePath(root, tree.FilePath).Replace('\\', '/');
                    edges[(from, to, tree.FilePath)] = new FolderEdge(from, to, file, line, type.ToDisplayString());
                }
            }
        }

        return new GameSourceGraph(edges.Values.OrderBy(e => e.From).ThenBy(e => e.To).ThenBy(e => e.File, StringComparer.Ordinal).ToList());
    }

    /// <summary>The SDK's implicit usings and the project's own, as the build gives them to every file.</summary>
    private static string GlobalUsings(string root)
    {
        string[] implicitUsings = ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];
        var project = XDocument.Load(Path.Combine(root, "Game.csproj"));
        // A Using element without an Include attribute gives null, which OfType drops.
        var own = project.Descendants("Using").Select(u => (string?)u.Attribute("Include")).OfType<string>();
        return string.Concat(implicitUsings.Concat(own).Select(n => $"global using {n};\n"));
    }

    private static bool IsBuildOutput(string relative)
    {
        // Looks at the first path segment only: obj/x.cs is skipped, while ui/obj/x.cs would still
        // be read.
        var first = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    private static string? FolderOf(string root, string path)
    {
        var relative = Path.GetRelativePath(root, path);
        // A path outside the root starts with "..", and one on another Windows drive stays rooted;
        // neither belongs to a folder of the game.
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            return null;
        }

        var parts = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        // play/home/HomeController.cs gives "play". A file directly in src/Game gives "(root)",
        // which is not in the table, so any edge it makes is reported as an unknown folder.
        return parts.Length > 1 ? parts[0] : "(root)";
    }

    private static INamedTypeSymbol? OwningType(ISymbol? symbol)
    {
        // An extension method called on an instance is a reduced symbol, so its static class is
        // found through ReducedFrom. Other members lead to their containing type; a namespace has
        // none and gives null.
        var type = symbol switch
        {
            INamedTypeSymbol named => named,
            IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
            null => null,
            _ => symbol.ContainingType,
        };
        // Climbs to the outermost type, so that uses of nested types are reported under the type
        // that encloses them.
        while (type?.ContainingType is not null)
        {
            type = type.ContainingType;
        }

        // Turns a constructed generic into its declared form, so the name reported does not vary
        // with type arguments.
        return type?.OriginalDefinition;
    }

    private static IEnumerable<MetadataReference> References()
    {
        var platform = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? string.Empty).Split(Path.PathSeparator);
        // Game is left out because its types must come from the parsed sources: a type taken from
        // an assembly has no declaring file and so no folder.
        return platform
            .Where(p => p.Length > 0 && Path.GetFileNameWithoutExtension(p) is not ("Game" or "Game.Tests" or "ContentTool"))
            .Select(p => MetadataReference.CreateFromFile(p));
    }
}
