using System.Runtime.InteropServices;
using Engine;

namespace Backend.Rendering3D;

/// <summary>
/// Whether the window draws with 4x multisampling. A graphics card smooths edges that way almost for free at the
/// higher quality levels; a software renderer pays for every sample on the processor, several times the cost of
/// the whole frame, so there it stays off.
/// </summary>
public static class Multisampling
{
    /// <summary>The lowest quality level that asks for it.</summary>
    public const int FromQualityLevel = 3;

    private const int GlRenderer = 0x1F01;
    private const int GlMultisample = 0x809D;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swr", "software", "SwiftShader", "GDI Generic", "Basic Render"];

    /// <summary>Where a hardware driver on Linux finds its device: Mesa's render nodes, the NVIDIA driver, and WSL's GPU bridge.</summary>
    private static readonly string[] DeviceNodes = ["/dev/dri", "/dev/nvidia0", "/dev/dxg"];

    /// <summary>
    /// Decided before the window opens, when no renderer can be asked yet: by the quality level and by what the
    /// environment says about the renderer.
    /// </summary>
    public static bool Wanted() =>
        QualitySettings.Level >= FromQualityLevel
        && !SoftwareRendererExpected(Environment.GetEnvironmentVariable, Path.Exists, OperatingSystem.IsLinux());

    /// <summary>
    /// Once the window is open: when the renderer turns out to be a software one after all, multisampling is
    /// switched off for the drawing. Returns the renderer's name, or null when it cannot be asked.
    /// </summary>
    public static unsafe string? CheckRenderer(bool requested)
    {
        if (!TryLoadGl(out var gl)
            || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString)
            || !NativeLibrary.TryGetExport(gl, "glDisable", out var disable))
        {
            return null;
        }

        var name = Marshal.PtrToStringAnsi(((delegate* unmanaged<int, nint>)getString)(GlRenderer));
        if (requested && name is not null && IsSoftware(name))
        {
            ((delegate* unmanaged<int, void>)disable)(GlMultisample);
            Engine.Debug.Log($"The renderer '{name}' works in software: multisampling is off");
        }

        return name;
    }

    /// <summary>True for the names of renderers that draw on the processor.</summary>
    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// True when the environment forces a software renderer, or when a Linux machine has no graphics device that
    /// a hardware driver could use.
    /// </summary>
    public static bool SoftwareRendererExpected(Func<string, string?> environment, Func<string, bool> exists, bool linux)
    {
        var forced = environment("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (environment("GALLIUM_DRIVER") is { } driver && IsSoftware(driver))
        {
            return true;
        }

        return linux && !DeviceNodes.Any(exists);
    }

    private static bool TryLoadGl(out nint handle)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out handle))
            {
                return true;
            }
        }

        handle = 0;
        return false;
    }
}
