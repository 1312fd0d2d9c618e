/*
 * Runs the content check over a list of building ids, where null means no problem and a text names
 * the building at fault.
 */
using Game.Play;

namespace Game.Tests.Building;

public sealed class BuildingContentCheckTests
{
    [Fact]
    public void A_building_whose_brick_set_file_is_missing_is_named_at_start_up()
    {
        var layout = TestLayout.Install([[[4, 4], [4]]], out _);
        Assert.Null(BuildingContentCheck.FindProblem([TestLayout.Id]));
        // The layout returns a null structure for any id but its own, so 7 is reported.
        Assert.Equal("building 7 has no readable structure", BuildingContentCheck.FindProblem([TestLayout.Id, 7]));

        layout.MissingSets.Add("S1");

        Assert.Equal($"building {TestLayout.Id} misses its brick set 'S1'", BuildingContentCheck.FindProblem([TestLayout.Id]));
    }
}
