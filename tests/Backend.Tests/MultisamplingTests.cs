/*
 * Tests two ways of spotting a software renderer: SoftwareRendererExpected judges from environment
 * variables and device paths, IsSoftware from a renderer's name. The environment and the path
 * check are passed in as delegates, so the results don't depend on the machine running the tests.
 */
using Backend.Rendering3D;

namespace Backend.Tests;

/// <summary>Multisampling stays off where a software renderer would pay for it on the processor.</summary>
public sealed class MultisamplingTests
{
    [Theory]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1", "/dev/dri", true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=0", "/dev/dri", false)]
    [InlineData("GALLIUM_DRIVER=llvmpipe", "/dev/dri", true)]
    [InlineData("GALLIUM_DRIVER=radeonsi", "/dev/dri", false)]
    [InlineData("", "", true)]
    [InlineData("", "/dev/nvidia0", false)]
    [InlineData("", "/dev/dxg", false)]
    public void A_linux_machine_is_expected_to_render_in_software_when_told_so_or_without_a_graphics_device(string variable, string device, bool software)
    {
        var parts = variable.Split('=');
        // An empty variable splits into a single part, so the lookup answers null whatever name is
        // asked for, as if nothing were set.
        string? Environment(string name) => parts.Length == 2 && parts[0] == name ? parts[1] : null;

        Assert.Equal(software, Multisampling.SoftwareRendererExpected(Environment, path => path == device, linux: true));
    }

    [Fact]
    public void Elsewhere_only_the_environment_says_so()
    {
        Assert.False(Multisampling.SoftwareRendererExpected(_ => null, _ => false, linux: false));
    }

    /// <summary>
    /// The radeonsi row also contains "LLVM", so that word alone must not mark a renderer as
    /// software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Software_renderers_are_known_by_name(string renderer, bool software)
    {
        Assert.Equal(software, Multisampling.IsSoftware(renderer));
    }
}
