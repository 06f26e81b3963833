using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CargoRoad.Engine.Logging;
using Raylib_cs;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Sends what raylib and the ALSA sound library would print on the terminal to the game's log instead: on a
/// machine without a sound card ALSA alone prints dozens of lines, none of which the player can act on.
/// Also notes the GL renderer's name as raylib reports it when the window opens.
/// </summary>
internal sealed unsafe class NativeLogs : IDisposable
{
    private const string RendererPrefix = "    > Renderer:";

    private static volatile ILog? s_log;
    private static volatile string? s_renderer;

    private NativeLogs(ILog log) => s_log = log;

    /// <summary>The GL renderer of the last window opened, or null before one is.</summary>
    public static string? GlRenderer => s_renderer;

    public static NativeLogs Route(ILog log)
    {
        var routed = new NativeLogs(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnRaylibMessage);
        SilenceAlsa(log);
        return routed;
    }

    public void Dispose() => s_log = null;

    private static void SilenceAlsa(ILog log)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var result = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaError);
        if (result != 0) log.Write($"ALSA would not take an error handler ({result}); its messages go to the terminal");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            if (message.StartsWith(RendererPrefix, StringComparison.Ordinal)) s_renderer = message[RendererPrefix.Length..].Trim();
            s_log?.Write($"raylib {(TraceLogLevel)level}: {message}");
        }
        catch (Exception)
        {
            // An exception must not cross into native code; a lost log line is the lesser harm.
        }
    }

    // ALSA's handler is variadic; only the fixed arguments are read, and the format is logged unexpanded.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            s_log?.Write($"ALSA: {new string(function)} ({new string(file)}:{line}) error {error}: {new string(format)}");
        }
        catch (Exception)
        {
            // As above: never throw into native code.
        }
    }
}
