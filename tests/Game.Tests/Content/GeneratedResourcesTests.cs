/*
 * Compares the committed generated resources with a build made from the sources, and limits their
 * total size.
 */
using ContentTool;

namespace Game.Tests.Content;

public sealed class GeneratedResourcesTests
{
    [Fact]
    public void The_committed_resources_are_exactly_what_the_sources_give()
    {
        var problems = ContentWriter.Differences(ContentRoot.Paths, ContentBuild.EncryptedFiles(ContentRoot.Paths));

        Assert.True(problems.Count == 0, "Run 'dotnet run --project content/ContentTool' and commit the result:\n" + string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void The_generated_resources_stay_small_enough_to_commit()
    {
        var bytes = Directory.EnumerateFiles(ContentRoot.Paths.GeneratedRoot, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

        // The lower bound of 1 makes an empty folder fail too; the sum includes subfolders.
        Assert.InRange(bytes, 1, 5_000_000);
    }
}
