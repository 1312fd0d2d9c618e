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
    private static Task<CallbackAddresses>? _lookup;

    /// <summary>
    /// Starts looking up the callback setter, off the main thread: reading the library's symbol table takes some
    /// tens of milliseconds that the first frame need not wait for. Call once raylib's library is loaded.
    /// </summary>
    public static void BeginLookup() => _lookup ??= Task.Run(FindAddresses);

    /// <summary>Each frame before the input is read: hooks the open window once the lookup has finished.</summary>
    public static void InstallWhenFound()
    {
        if (_lookup is not { IsCompleted: true } lookup)
        {
            return;
        }

        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero || window == _hookedWindow)
        {
            return;
        }

        var found = lookup.IsCompletedSuccessfully ? lookup.Result : new CallbackAddresses(0, 0, lookup.Exception?.GetBaseException().Message);
        var reason = found.Problem ?? Hook(window, found);
        _hookedWindow = window;
        if (reason is null)
        {
            return;
        }

        // A window that cannot be hooked is not tried again each frame; only the polled state reaches the engine.
        _chained = null;
        Engine.Debug.LogWarning($"Mouse presses are read once per frame, so a click shorter than a frame can be lost: {reason}");
    }

    /// <summary>The window is about to close; a later one is hooked anew.</summary>
    public static void Forget()
    {
        _hookedWindow = IntPtr.Zero;
        _chained = null;
    }

    /// <summary>Where the setter and raylib's own callback are in this process, or why that cannot be known.</summary>
    internal readonly record struct CallbackAddresses(long Setter, long RaylibCallback, string? Problem);

    internal static CallbackAddresses FindAddresses()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new CallbackAddresses(0, 0, "the button callback is only reached on Linux");
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, AnchorSymbol, out var anchor))
        {
            return new CallbackAddresses(0, 0, "raylib's native library was not found");
        }

        var path = LoadedFileOf(anchor);
        if (path is null)
        {
            return new CallbackAddresses(0, 0, "the file of raylib's native library was not found");
        }

        var symbols = ReadSymbols(path, [AnchorSymbol, SetterSymbol, RaylibCallbackSymbol]);
        if (symbols.Count < 3)
        {
            return new CallbackAddresses(0, 0, $"{path} does not name {SetterSymbol} and {RaylibCallbackSymbol}");
        }

        var loadBias = (long)anchor - (long)symbols[AnchorSymbol];
        return new CallbackAddresses(loadBias + (long)symbols[SetterSymbol], loadBias + (long)symbols[RaylibCallbackSymbol], null);
    }

    /// <summary>Puts <see cref="OnButton"/> in front of raylib's callback on the window; null when done, else why not.</summary>
    private static string? Hook(IntPtr window, CallbackAddresses found)
    {
        var setter = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)found.Setter;
        var previous = setter(window, &OnButton);
        if (previous != (IntPtr)found.RaylibCallback)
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
