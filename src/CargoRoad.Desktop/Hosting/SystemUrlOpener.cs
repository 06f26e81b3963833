/*
 * Hands an address that passes WebAddress.IsOpenable to an external opener program; a refused
 * address or a failed start is logged and returned as false.
 */
using System.ComponentModel;
using System.Diagnostics;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Opens web addresses with the desktop's opener (xdg-open), passing the address as a single argument.</summary>
public sealed class SystemUrlOpener(ILog log, string opener = "xdg-open") : IUrlOpener
{
    public bool Open(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            log.Write($"Not opening '{url}': not a web address");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            // Disposing frees only the process handle, and the opener runs on. Nothing waits for
            // its exit code, so true means it started, not that a page appeared.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write($"Could not open '{url}': {e.Message}");
            return false;
        }
    }
}
