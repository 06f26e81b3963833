using System.Runtime.InteropServices;
using CargoRoad.Engine.Logging;

namespace CargoRoad.Desktop.Input;

/// <summary>
/// The mouse buttons as the X server sees them, on a connection of our own: XInput2 raw button events from the
/// root window, which keep every press and release however quickly they follow each other. raylib does not expose
/// its own connection, so this one is opened beside it on the same display.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _buttonMap;
    private readonly List<RawButtonEvent> _drained = [];
    private static bool s_setupFailed;

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        // Raw events name the physical button; a left-handed mapping swaps which one is "left".
        var map = stackalloc byte[256];
        _buttonMap = new ReadOnlySpan<byte>(map, Math.Clamp(XGetPointerMapping(display, map, 256), 0, 256)).ToArray();
    }

    /// <summary>Opens a connection to the display, or says in one log line why quick taps rely on raylib alone.</summary>
    /// <param name="displayName">The X display the window is on (DISPLAY), null when there is none.</param>
    public static X11RawButtons? TryOpen(string? displayName, ILog log)
    {
        var why = "";
        try
        {
            if (OpenOrExplain(displayName, out why) is { } opened)
            {
                log.Write("Input: quick mouse taps are read from XInput2 raw events");
                return opened;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            why = e.Message;
        }
        log.Write($"Input: quick mouse taps may be missed ({why})");
        return null;
    }

    private static X11RawButtons? OpenOrExplain(string? displayName, out string why)
    {
        if (!OperatingSystem.IsLinux())
        {
            why = "not an X11 system";
            return null;
        }
        if (string.IsNullOrEmpty(displayName))
        {
            why = "no X display";
            return null;
        }
        var display = XOpenDisplay(displayName);
        int opcode;
        if (display == IntPtr.Zero)
        {
            why = $"the X display '{displayName}' could not be opened";
            return null;
        }
        // Xlib's own handler ends the process on any error: catch them while asking, as the window library does.
        s_setupFailed = false;
        var previous = XSetErrorHandler(&NoteError);
        bool selected;
        try
        {
            selected = SelectRawButtons(display, out opcode, out why);
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
        if (selected && s_setupFailed) (selected, why) = (false, "the display refused raw button events");
        if (selected) return new X11RawButtons(display, opcode);
        XCloseDisplay(display);
        return null;
    }

    [UnmanagedCallersOnly]
    private static int NoteError(IntPtr display, IntPtr error)
    {
        s_setupFailed = true;
        return 0;
    }

    private static bool SelectRawButtons(IntPtr display, out int opcode, out string why)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0)
        {
            why = "the display has no XInput extension";
            return false;
        }
        // Raw events reach every client that asks for them from 2.1 on, grabs or not.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 21)
        {
            why = $"the display offers XInput {major}.{minor}, 2.1 is needed";
            return false;
        }
        var bits = stackalloc byte[(XIRawButtonRelease >> 3) + 1];
        bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = (XIRawButtonRelease >> 3) + 1, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
        {
            why = "the display refused raw button events";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>The button events that arrived since the last call, oldest first. The list is reused.</summary>
    public IReadOnlyList<RawButtonEvent> Drain()
    {
        _drained.Clear();
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != _opcode) continue;
            if (XGetEventData(_display, cookie) == 0) continue;
            if (cookie->Head.EvType is XIRawButtonPress or XIRawButtonRelease)
                _drained.Add(new RawButtonEvent(Logical(((XIRawEvent*)cookie->Data)->Detail), cookie->Head.EvType == XIRawButtonPress));
            XFreeEventData(_display, cookie);
        }
        return _drained;
    }

    private int Logical(int physical) => physical >= 1 && physical <= _buttonMap.Length ? _buttonMap[physical - 1] : physical;

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>Xlib's event union: 24 longs, whatever the member.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XEvent
    {
        private fixed long _pad[24];
    }

    /// <summary>The fields every generic (extension) event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEvent Head;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEvent Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(LibX11)]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport(LibX11)]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport(LibX11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XNextEvent(IntPtr display, XEvent* e);

    [LibraryImport(LibX11)]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
