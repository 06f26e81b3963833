namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>A fresh folder under the temp folder, removed with everything in it at the end of the test.</summary>
public sealed class TempFolder(string prefix) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
