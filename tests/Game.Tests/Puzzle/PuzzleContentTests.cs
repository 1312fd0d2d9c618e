/*
 * Guards the puzzle models stored as JSON against their designs in code. One test emits the files
 * again and compares them with the resource folder; the other reads each model from disk and walks
 * its node tree. A node is either a screw spot or a part with a mesh, and parts may nest.
 */
using System.Numerics;
using System.Text.Json;
using ContentTool.Models;
using Game.Sidegames;
using Game.Tests.Content;

namespace Game.Tests.Puzzle;

public sealed class PuzzleContentTests
{
    [Fact]
    public void The_committed_models_and_position_file_match_their_designs()
    {
        var files = PuzzleModelFiles.Emit(PuzzleModelDesigns.All);

        Assert.Empty(PuzzleModelFiles.Differences(ContentRoot.Paths.ResourceRoot, files));
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated id
        // fails.
        Assert.Equal(PuzzleResources.ModelIds.Order(), PuzzleModelDesigns.All.Select(d => d.Id).Order());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_model_is_a_base_with_screwed_parts_at_their_place(string id)
    {
        var text = File.ReadAllText(Path.Combine(ContentRoot.Paths.ResourceRoot, "Model", id + ".json"));
        var model = JsonSerializer.Deserialize<PuzzleModelData>(text, PuzzleModelData.Json)!;
        var root = Assert.Single(model.Children);
        Assert.NotNull(root.Mesh);

        var spots = 0;
        // Walk raises the captured spots count, so it has to run before the range check.
        Walk(root, isBase: true);
        Assert.InRange(spots, 4, 8);

        void Walk(PuzzleNodeData node, bool isBase)
        {
            if (node.Spot is not null)
            {
                spots++;
                var q = new Quaternion(node.Q![0], node.Q[1], node.Q[2], node.Q[3]);
                Assert.Equal(1f, q.Length(), 2);
                Assert.Null(node.Mesh);
                // A spot ends the branch: anything below it is not visited.
                return;
            }

            // A missing position counts as zero, so only a part with a real offset fails.
            Assert.True(node.P is null || new Vector3(node.P[0], node.P[1], node.P[2]) == Vector3.Zero, $"{id}/{node.Name} is not at its assembled place");
            // The screw must be a direct child; one on a nested part does not count. The base is
            // exempt.
            Assert.True(isBase || node.Children?.Any(c => c.Spot is not null) == true, $"{id}/{node.Name} has no screw of its own");
            foreach (var child in node.Children ?? [])
            {
                Walk(child, isBase: false);
            }
        }
    }

    public static TheoryData<string> Ids() => new(PuzzleResources.ModelIds);
}
