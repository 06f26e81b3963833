using System.Runtime.InteropServices;
using System.Text;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Makes sure an X display can really be opened before the window library tries: on a display that is set but
/// unreachable, or refuses this program, it crashes the process instead of failing.
/// </summary>
public static unsafe partial class DisplayProbe
{
    private const string XLibrary = "libX11.so.6";
    private const int StandardError = 2;

    /// <summary>Null when a window can be tried, else the reason it cannot, as one line for the player.</summary>
    public static string? Refusal(Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!OperatingSystem.IsLinux()) return null;
        var display = getEnv("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The window library here is built for X11 alone; a Wayland desktop offers X11 through XWayland.
            return string.IsNullOrEmpty(getEnv("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set); run under xvfb-run for a virtual one"
                : "no X display to open a window on: DISPLAY is not set, and the window needs X11 (XWayland provides it on a Wayland desktop)";
        }
        if (!NativeLibrary.TryLoad(XLibrary, out var x11)) return $"cannot load {XLibrary}, which the window needs (install the X11 client library)";
        var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        nint connection = 0;
        var said = CaptureStandardError(() =>
        {
            fixed (byte* name = Encoding.UTF8.GetBytes(display + "\0")) connection = open(name);
        });
        if (connection == 0)
        {
            // The X library prints why it was turned away (no cookie, say) on stderr; it belongs in the one line.
            var reason = string.Join("; ", said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            return $"cannot open the display '{display}': {(reason.Length > 0 ? reason : "no X server answers there")}";
        }
        close(connection);
        return null;
    }

    /// <summary>Runs the call with the process's stderr going into a pipe, and returns what was written there.</summary>
    private static string CaptureStandardError(Action call)
    {
        var ends = stackalloc int[2];
        if (Pipe(ends) != 0)
        {
            call();
            return "";
        }
        var saved = Dup(StandardError);
        Dup2(ends[1], StandardError);
        Close(ends[1]);
        try
        {
            call();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
        // Every write end is closed now, so reading stops at the end of what was written.
        var text = new StringBuilder();
        var buffer = stackalloc byte[512];
        for (nint n; (n = Read(ends[0], buffer, 512)) > 0;) text.Append(Encoding.UTF8.GetString(buffer, (int)n));
        Close(ends[0]);
        return text.ToString();
    }

    [LibraryImport("libc", EntryPoint = "pipe")]
    private static partial int Pipe(int* ends);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int fd, byte* buffer, nint count);
}
