using System.Diagnostics;
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Install;

/// <summary>The player's package, built once by tools/publish.sh into a temporary folder for the tests that use it.</summary>
public sealed class PublishedPackage : IDisposable
{
    private readonly TempFolder _folder = new("cargo-road-package-");

    public PublishedPackage()
    {
        Folder = Path.Combine(_folder.Path, "cargo-road-linux-x64");
        Build = Publish(RepositoryRoot, Folder);
    }

    /// <summary>The working copy these tests were built from.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "CargoRoad.sln")) && File.Exists(Path.Combine(dir.FullName, "tools", "publish.sh"))) return dir.FullName;
            throw new DirectoryNotFoundException($"no CargoRoad.sln above {AppContext.BaseDirectory}");
        }
    }

    public string Folder { get; }

    public string Program => Path.Combine(Folder, "cargo-road");

    /// <summary>What the publish script printed and how it ended.</summary>
    public DesktopProgram.Result Build { get; }

    public static DesktopProgram.Result Publish(string root, string outFolder, params string[] publishOptions)
    {
        var start = new ProcessStartInfo("bash") { WorkingDirectory = root };
        start.ArgumentList.Add(Path.Combine(root, "tools", "publish.sh"));
        start.ArgumentList.Add(outFolder);
        foreach (var option in publishOptions) start.ArgumentList.Add(option);
        // A whole release build, on a machine busy with the other tests.
        return DesktopProgram.Run(start, TimeSpan.FromMinutes(10));
    }

    public void Dispose() => _folder.Dispose();
}
