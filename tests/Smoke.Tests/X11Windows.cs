/*
 * Wraps one Xlib connection, which Open creates and Dispose closes. FindByTitle walks the window
 * tree down from the root and returns a handle, or zero when nothing matches; RequestClose takes
 * such a handle and sends it a close message. The request only asks: the window's program decides
 * when to end, so callers wait for the process afterwards.
 */
using System.Runtime.InteropServices;

namespace Smoke.Tests;

/// <summary>Just enough of Xlib to find a top-level window by title and ask it to close, as a window manager would.</summary>
internal sealed partial class X11Windows : IDisposable
{
    private const string Lib = "libX11.so.6";
    private const int ClientMessage = 33;
    private const long NoEventMask = 0;

    private readonly IntPtr _display;

    private X11Windows(IntPtr display)
    {
        _display = display;
    }

    /// <summary>
    /// Returns null when no connection can be made, so an instance always holds an open display.
    /// </summary>
    public static X11Windows? Open(string displayName)
    {
        var d = XOpenDisplay(displayName);
        return d == IntPtr.Zero ? null : new X11Windows(d);
    }

    public IntPtr FindByTitle(string title) => Search(XDefaultRootWindow(_display), title, 0);

    /// <summary>Sends WM_DELETE_WINDOW, the message a window's close button sends.</summary>
    public void RequestClose(IntPtr window)
    {
        // The message type names the protocol family and the first data word names the request
        // within it. Atom numbers are given out by the server, so they are looked up by name.
        var protocols = XInternAtom(_display, "WM_PROTOCOLS", false);
        var delete = XInternAtom(_display, "WM_DELETE_WINDOW", false);
        var ev = new XClientMessageEvent
        {
            type = ClientMessage,
            serial = IntPtr.Zero,
            send_event = 1,
            display = _display,
            window = window,
            message_type = protocols,
            format = 32,
            data0 = delete,
            data1 = IntPtr.Zero,
        };
        // Format 32 above makes Xlib read the data as long values, which are pointer-sized here,
        // hence the IntPtr fields.
        XSendEvent(_display, window, false, new IntPtr(NoEventMask), ref ev);
        // Xlib buffers requests; without the flush the message could stay in this process while
        // the caller waits for the game to end.
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>
    /// Depth-first search for an exact title match. The root has depth 0 and windows down to depth
    /// 5 are compared, but those at depth 5 are not opened further.
    /// </summary>
    private IntPtr Search(IntPtr window, string title, int depth)
    {
        if (XFetchName(_display, window, out var namePtr) != 0 && namePtr != IntPtr.Zero)
        {
            var name = Marshal.PtrToStringAnsi(namePtr);
            // Xlib allocated the name, so it is freed here, after the copy into a managed string
            // and before any return.
            XFree(namePtr);
            if (name == title)
            {
                return window;
            }
        }

        if (depth > 4 || XQueryTree(_display, window, out _, out _, out var children, out var count) == 0)
        {
            return IntPtr.Zero;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                // The list is an array of pointer-sized window ids: with 8-byte pointers, child 2
                // is read at offset 16.
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                var found = Search(child, title, depth + 1);
                if (found != IntPtr.Zero)
                {
                    return found;
                }
            }
        }
        finally
        {
            // The finally block frees the list on the early return as well; a window without
            // children gives a null list.
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }

        return IntPtr.Zero;
    }

    /// <summary>
    /// The order and sizes of the fields must match Xlib's C struct, since it is passed by
    /// reference to native code.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int type;
        public IntPtr serial;
        public int send_event;
        public IntPtr display;
        public IntPtr window;
        public IntPtr message_type;
        public int format;
        public IntPtr data0;
        public IntPtr data1;
        public IntPtr data2;
        public IntPtr data3;
        public IntPtr data4;
    }

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Lib)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Lib)]
    private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [LibraryImport(Lib)]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out int count);

    [LibraryImport(Lib)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Lib)]
    private static partial int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, IntPtr mask, ref XClientMessageEvent ev);

    [LibraryImport(Lib)]
    private static partial int XFlush(IntPtr display);
}
