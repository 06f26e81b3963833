/*
 * Acts on another program's window by opening a separate connection to its X display, walking the
 * window tree from the root until a title matches exactly, and sending one request for that
 * window. Close and Destroy differ only in the action they hand to the shared helper, which owns
 * the connection and closes it on every path. Their result says whether a window was found and
 * acted on, not whether the game has reacted.
 */
using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>What a window manager or another program does to the game's window, done straight through the X library.</summary>
internal static partial class XWindows
{
    private const int ClientMessage = 33;

    /// <summary>Asks the window to close, as its close button does: a WM_DELETE_WINDOW message.</summary>
    public static bool Close(string display, string title) => With(display, title, (x, window) =>
    {
        var protocols = XInternAtom(x, "WM_PROTOCOLS", 0);
        var delete = XInternAtom(x, "WM_DELETE_WINDOW", 0);
        // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
        var e = new nint[24];
        // Each element is one 8-byte slot, so the 4-byte type, send_event and format fields take a
        // whole slot with their padding. Slot 6 says the data is in 32-bit items, and slot 7 is
        // data.l[0], where the protocol atom belongs.
        e[0] = ClientMessage;
        e[3] = x;
        e[4] = window;
        e[5] = protocols;
        e[6] = 32;
        e[7] = delete;
        // An empty event mask delivers the message to the client that created the window.
        XSendEvent(x, window, 0, 0, e);
    });

    /// <summary>Destroys the window under the program that made it.</summary>
    public static bool Destroy(string display, string title) => With(display, title, (x, window) => XDestroyWindow(x, window));

    /// <summary>
    /// False covers both a display that cannot be opened and a title that is not found; act then
    /// does not run.
    /// </summary>
    private static bool With(string display, string title, Action<nint, nint> act)
    {
        var x = XOpenDisplay(display);
        if (x == 0) return false;
        try
        {
            if (Find(x, XDefaultRootWindow(x), title) is not { } window) return false;
            act(x, window);
            // Xlib buffers requests, so this waits until the server has processed them before true
            // is returned.
            XSync(x, 0);
            return true;
        }
        finally
        {
            XCloseDisplay(x);
        }
    }

    /// <summary>
    /// Searches depth first, testing a child's own title before its descendants, because a window
    /// manager may wrap the game's window in a frame of its own.
    /// </summary>
    private static nint? Find(nint x, nint parent, string title)
    {
        if (XQueryTree(x, parent, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids are pointer-sized here: on 64-bit, the child at index 2 is read at
                // byte 16.
                var child = Marshal.ReadIntPtr(children, i * nint.Size);
                if (XFetchName(x, child, out var name) != 0 && name != 0)
                {
                    var found = Marshal.PtrToStringUTF8(name);
                    // The title is already copied into a managed string, so the X library's buffer
                    // can go before the comparison.
                    XFree(name);
                    if (found == title) return child;
                }
                if (Find(x, child, title) is { } deeper) return deeper;
            }
            return null;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] e);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
