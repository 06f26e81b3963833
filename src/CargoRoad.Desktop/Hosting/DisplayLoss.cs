using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// When the X server goes away (killed, or the session ended) the X library ends the process at once, and so does
/// its default handler of a refused request, which is what a window destroyed under the game brings (every later
/// call on it fails). Both handlers are process-wide, so the ones set here also cover the window library's
/// connection: they keep the save, say what happened and exit 1. The connection handler cannot return, since the
/// X library would exit anyway.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static volatile Action? s_beforeExit;
    private static volatile TextWriter? s_stderr;

    /// <summary>Calls <paramref name="beforeExit"/> (keep the save) and exits 1 if the display connection breaks.</summary>
    public static void Handle(Action beforeExit, TextWriter stderr)
    {
        s_beforeExit = beforeExit;
        s_stderr = stderr;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setIo))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)setIo)(&OnConnectionLost);
        // The window library swaps in its own handler around the calls it expects to fail and puts back the one it
        // found, so this stays the handler for every other refused request.
        if (NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setError))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)setError)(&OnRequestRefused);
    }

    /// <summary>Nothing is kept from here on; the handler stays, but only exits.</summary>
    public static void Forget() => s_beforeExit = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
    {
        KeepAndExit("lost the connection to the display");
        return 0;
    }

    // XErrorEvent on 64-bit: int type, Display*, XID resource, unsigned long serial, then the error and request codes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnRequestRefused(nint display, nint errorEvent)
    {
        var error = ((byte*)errorEvent)[32];
        var request = ((byte*)errorEvent)[33];
        KeepAndExit($"lost the game window (the display refused request {request} with error {error})");
        return 0;
    }

    private static void KeepAndExit(string what)
    {
        var saved = "";
        try
        {
            if (s_beforeExit is { } keep)
            {
                keep();
                saved = "; the game was saved";
            }
        }
        catch (Exception)
        {
            // Nothing may be thrown into the X library; exiting is all that is left.
        }
        try
        {
            s_stderr?.WriteLine($"cargo-road: {what}{saved}");
        }
        catch (IOException)
        {
            // The terminal may have gone with the display.
        }
        Environment.Exit(GameHost.ExitFailure);
    }
}
