using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Turns Ctrl+C, SIGTERM, SIGHUP (the terminal closed) and SIGQUIT into a request the main loop sees, so it can save
/// and close the window itself.
/// </summary>
public sealed unsafe partial class ShutdownSignal : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] Stops =
        [(PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1), (PosixSignal.SIGQUIT, 3)];

    private const nint Ignored = 1;
    private const nint Default = 0;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    public ShutdownSignal()
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        foreach (var (signal, _) in Stops)
        {
            if (OperatingSystem.IsWindows() && signal != PosixSignal.SIGINT) continue;
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>
    /// A launch from a script or a background job hands the stop signals over ignored, and the runtime leaves a
    /// signal it found ignored alone, handler or not: put them back to the default before the console is first used.
    /// </summary>
    public static void StopIgnoringStopSignals()
    {
        if (!OperatingSystem.IsLinux()) return;
        foreach (var (_, number) in Stops) StopIgnoring(number);
    }

    public bool Requested => _requested;

    public void Request() => _requested = true;

    private static void StopIgnoring(int number)
    {
        // Only the first field of struct sigaction, the handler, is read; the buffer is larger than any layout.
        var current = stackalloc nint[64];
        if (SigAction(number, null, current) == 0 && current[0] == Ignored) _ = SetSignal(number, Default);
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the main loop exits on its next frame and flushes the save.
        context.Cancel = true;
        _requested = true;
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }

    [LibraryImport("libc", EntryPoint = "sigaction")]
    private static partial int SigAction(int signal, nint* action, nint* previous);

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetSignal(int signal, nint handler);
}
