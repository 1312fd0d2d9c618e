/*
 * Checks that community page addresses come from the installed build flavour, and that opening an
 * empty one is logged as having no page and not as refused.
 */
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Tests.Utilities;

public sealed class CommunityPageTests
{
    [Fact]
    public void Community_pages_come_from_the_build_flavour_and_an_empty_one_opens_nothing()
    {
        Engine.HeadlessHost.Create();
        // The flavour is shared by the whole process, so it is kept here and put back in the
        // finally block.
        var previous = BuildFlavour.Current;
        var logs = new List<string>();
        void Collect(LogEntry entry) => logs.Add(entry.Message);
        try
        {
            BuildFlavour.Install(BuildFlavour.Parse("""{ "Community": { "GroupPage": "https://example.org/group" } }"""));
            Assert.Equal("https://example.org/group", Utils.VendomirtalascaFB);
            Assert.Equal(string.Empty, Utils.VendomirtalascaDC);

            Debug.LogReceived += Collect;
            Utils.OpenUrl(Utils.VendomirtalascaDC);
            Assert.Contains(logs, l => l.Contains("no page"));
            Assert.DoesNotContain(logs, l => l.Contains("refused"));
        }
        finally
        {
            // Removing a handler that was never added does nothing, so this also holds when an
            // earlier assertion fails.
            Debug.LogReceived -= Collect;
            BuildFlavour.Install(previous);
        }
    }
}
