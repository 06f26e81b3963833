using System.Diagnostics;
using System.Text;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>Runs the built cargo-road program as a player would, optionally inside a virtual display.</summary>
public static class DesktopProgram
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
    }

    /// <summary>The program's main assembly, copied next to the tests by the project reference.</summary>
    public static string Assembly
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "cargo-road.dll");
            if (!File.Exists(path)) throw new FileNotFoundException("cargo-road.dll is not next to the tests; build the solution first", path);
            return path;
        }
    }

    /// <param name="environment">Variables to set for the program; a null value removes the variable.</param>
    /// <param name="workingFolder">The folder it starts in; the test's own by default.</param>
    /// <param name="signalsIgnored">Start it the way a script or a background job does: stop signals ignored.</param>
    /// <param name="display">An X display of the caller's own to open the window on, instead of a virtual one made for the run.</param>
    public static Result Run(IEnumerable<string> args, bool withDisplay, IReadOnlyDictionary<string, string?>? environment = null,
        bool signalsIgnored = false, string? workingFolder = null, string? display = null)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        var command = new List<string>();
        if (display != null) start.Environment["DISPLAY"] = display;
        else if (withDisplay && Display.XvfbRun is { } xvfb) command.AddRange([xvfb, "-a", "-s", "-screen 0 1280x720x24"]);
        if (signalsIgnored) command.AddRange(["setsid", "-w", "sh", "-c", "trap '' INT TERM HUP QUIT; exec \"$0\" \"$@\""]);
        command.AddRange([DotnetHost, Assembly]);
        command.AddRange(args);
        start.FileName = command[0];
        if (workingFolder != null) start.WorkingDirectory = workingFolder;
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        // A fresh data folder is passed in; keep the user's own XDG folder out of it in any case.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "cargo-road-tests-xdg");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Run(start);
    }

    /// <summary>Runs any program to its end (killed after the timeout, <see cref="Timeout"/> by default), capturing what it prints.</summary>
    public static Result Run(ProcessStartInfo start, TimeSpan? timeout = null)
    {
        var limit = timeout ?? Timeout;
        ArgumentNullException.ThrowIfNull(start);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Result(-1, stdout.ToString(), stderr + $"\n(killed after {limit.TotalSeconds} s)");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }

    /// <summary>The dotnet executable running these tests, so the program runs on the same runtime.</summary>
    private static string DotnetHost
    {
        get
        {
            var current = Environment.ProcessPath;
            if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
            var root = Environment.GetEnvironmentVariable("DOTNET_ROOT");
            if (!string.IsNullOrEmpty(root) && File.Exists(Path.Combine(root, "dotnet"))) return Path.Combine(root, "dotnet");
            return "dotnet";
        }
    }
}
