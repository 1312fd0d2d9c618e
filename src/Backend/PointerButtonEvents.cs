using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Engine;
using Raylib_cs;

namespace Backend;

/// <summary>
/// Hands every press and release of the left mouse button to the engine as it happens. Raylib keeps only the button
/// state left after each poll, so a click whose press and release both arrive between two frames would vanish. The
/// window library inside raylib's native library calls a button callback for each event; it is not exported, but the
/// library ships its full symbol table, so the callback setter is found there and raylib's own callback is chained.
/// Where that is not possible (another platform, a stripped library) the per-frame state is all there is.
/// </summary>
public static unsafe class PointerButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    // The library's exported function whose address fixes where the library was loaded.
    private const string AnchorSymbol = "InitWindow";
    private const string SetterSymbol = "glfwSetMouseButtonCallback";
    private const string RaylibCallbackSymbol = "MouseButtonCallback";

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _chained;
    private static IntPtr _hookedWindow;

    /// <summary>Whether button events of the open window reach the engine as they happen (false: once per frame).</summary>
    public static bool Installed => _hookedWindow != IntPtr.Zero && _hookedWindow == (IntPtr)Raylib.GetWindowHandle();

    /// <summary>Puts the event callback in front of raylib's; call once the window is open.</summary>
    public static void Install()
    {
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero || window == _hookedWindow)
        {
            return;
        }

        var reason = TryInstall(window);
        if (reason is null)
        {
            _hookedWindow = window;
            return;
        }

        Engine.Debug.LogWarning($"Mouse presses are read once per frame, so a click shorter than a frame can be lost: {reason}");
    }

    /// <summary>The window is about to close; a later one is hooked anew.</summary>
    public static void Forget() => _hookedWindow = IntPtr.Zero;

    private static string? TryInstall(IntPtr window)
    {
        if (!OperatingSystem.IsLinux())
        {
            return "the button callback is only reached on Linux";
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, AnchorSymbol, out var anchor))
        {
            return "raylib's native library was not found";
        }

        var path = LoadedFileOf(anchor);
        if (path is null)
        {
            return "the file of raylib's native library was not found";
        }

        var symbols = ReadSymbols(path, [AnchorSymbol, SetterSymbol, RaylibCallbackSymbol]);
        if (symbols.Count < 3)
        {
            return $"{path} does not name {SetterSymbol} and {RaylibCallbackSymbol}";
        }

        var loadBias = (long)anchor - (long)symbols[AnchorSymbol];
        var setter = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)(loadBias + (long)symbols[SetterSymbol]);
        var raylibCallback = (IntPtr)(loadBias + (long)symbols[RaylibCallbackSymbol]);
        var previous = setter(window, &OnButton);
        if (previous != raylibCallback)
        {
            // Not the callback raylib installs: something else is going on, so put it back and leave it alone.
            setter(window, (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous);
            return "the window's button callback is not raylib's";
        }

        _chained = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        _chained(window, button, action, mods);
        if (button != LeftButton || action is not (Press or Release))
        {
            return;
        }

        try
        {
            // The cursor callback runs for every move before this event, so raylib's position is the press's own.
            var mouse = Raylib.GetMousePosition();
            Input.ReportPointerButton(new Vector2(mouse.X, Screen.Height - mouse.Y), action == Press);
        }
        catch (Exception e)
        {
            // An exception must not cross back into native code.
            Engine.Debug.LogError($"A mouse button event was dropped: {e.Message}");
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? LoadedFileOf(IntPtr address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && at >= start && at < end)
            {
                return fields[5].Trim();
            }
        }

        return null;
    }

    /// <summary>The values of the named function symbols in the file's full symbol table.</summary>
    private static Dictionary<string, ulong> ReadSymbols(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (!ELFReader.TryLoad(path, out IELF elf))
        {
            return found;
        }

        using (elf)
        {
            if (elf.Class != Class.Bit64 || !elf.TryGetSection(".symtab", out var section) || section is not ISymbolTable table)
            {
                return found;
            }

            foreach (var entry in table.Entries.OfType<SymbolEntry<ulong>>())
            {
                if (entry.Type == SymbolType.Function && entry.Value != 0 && names.Contains(entry.Name))
                {
                    found.TryAdd(entry.Name, entry.Value);
                }
            }
        }

        return found;
    }
}
