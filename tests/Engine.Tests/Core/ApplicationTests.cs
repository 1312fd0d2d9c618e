/*
 * Checks Application.OpenURL: http and https addresses go to the opener, and the other inputs
 * tried here are refused with a warning. The constructor swaps LaunchOpener for a recorder that
 * reports success, so no browser starts and the tests can inspect _launches.
 */
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class ApplicationTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<(string Program, IReadOnlyList<string> Args)> _launches = [];

    public ApplicationTests()
    {
        Application.LaunchOpener = (program, args) =>
        {
            _launches.Add((program, args));
            return true;
        };
    }

    [Theory]
    [InlineData("https://example.com/game?id=1&x=2", "https://example.com/game?id=1&x=2")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    public void AWebAddressGoesToTheOpenerAsOneArgument(string url, string passed)
    {
        Assert.True(Application.OpenURL(url));

        var (_, args) = Assert.Single(_launches);
        // The address arrives normalised, with the host in lower case and spaces as %20. It stays
        // one argument, so the text after ";" is not split off as a command.
        Assert.Equal(passed, args[^1]);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("market://details?id=game")]
    [InlineData("not a url")]
    [InlineData("")]
    public void AnythingButAWebAddressIsRefusedAndLogged(string url)
    {
        using var logs = new LogCapture();

        Assert.False(Application.OpenURL(url));

        Assert.Empty(_launches);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOpenerThatFailsIsReportedAsFailure()
    {
        using var logs = new LogCapture();
        // Replaces the recorder set by the constructor. The exception must not reach the caller
        // but turn into false and a warning that carries its message.
        Application.LaunchOpener = (_, _) => throw new System.ComponentModel.Win32Exception("no browser");

        Assert.False(Application.OpenURL("https://example.com"));
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no browser", StringComparison.Ordinal));
    }
}
