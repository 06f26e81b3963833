using System.Diagnostics;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>An X server of the test's own, so the test can take it away while the game runs.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;
    private bool _disposed;

    private VirtualScreen(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value to reach it.</summary>
    public string Name { get; }

    /// <summary>Starts Xvfb on a free display number, or returns null when Xvfb is not installed.</summary>
    public static VirtualScreen? TryStart()
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The server picks a free number and writes it to the given descriptor once it accepts connections.
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x720x24" }) start.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        return new VirtualScreen(server, ":" + number?.Trim());
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
