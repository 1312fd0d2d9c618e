using Backend;

namespace Backend.Tests;

public sealed class PointerButtonEventsTests
{
    [Fact]
    public void The_shipped_raylib_library_names_the_button_callback_setter_and_its_own_callback()
    {
        var found = PointerButtonEvents.FindAddresses();
        if (!OperatingSystem.IsLinux())
        {
            Assert.Contains("only reached on Linux", found.Problem, StringComparison.Ordinal);
            return;
        }

        // Without them every click shorter than a frame is lost again: a raylib update must keep its symbol table.
        Assert.Null(found.Problem);
        Assert.NotEqual(0, found.Setter);
        Assert.NotEqual(0, found.RaylibCallback);
        Assert.NotEqual(found.Setter, found.RaylibCallback);
    }
}
