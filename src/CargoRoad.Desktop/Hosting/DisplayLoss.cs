using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// When the X server goes away (killed, or the session ended) the X library ends the process at once. Its
/// connection-error handler is process-wide, so one set here also covers the window library's connection: it
/// keeps the save, says what happened and exits. It cannot return, since the X library would exit anyway.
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
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnConnectionLost);
    }

    /// <summary>Nothing is kept from here on; the handler stays, but only exits.</summary>
    public static void Forget() => s_beforeExit = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(nint display)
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
            s_stderr?.WriteLine($"cargo-road: lost the connection to the display{saved}");
        }
        catch (IOException)
        {
            // The terminal may have gone with the display.
        }
        Environment.Exit(GameHost.ExitFailure);
        return 0;
    }
}
