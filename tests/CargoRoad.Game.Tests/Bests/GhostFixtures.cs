using CargoRoad.Engine.Logging;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Ghosts;

namespace CargoRoad.Game.Tests.Bests;

/// <summary>A data folder of its own for a test's ghost files, gone afterwards.</summary>
public sealed class GhostFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("cargo-road-ghosts-").FullName;

    public MemoryLog Log { get; } = new();

    public GhostShelf Shelf(string build) => new(Path, build, Log);

    /// <summary>Writes a track as the player's own ghost of its key.</summary>
    public string Keep(GhostTrack track, string build)
    {
        Assert.True(Shelf(build).Keep(track));
        return Shelf(build).OwnPath(track.Key);
    }

    /// <summary>Writes bytes into the shared folder, as a player dropping a file there.</summary>
    public string Drop(string name, byte[] bytes)
    {
        var folder = System.IO.Path.Combine(Path, GhostShelf.SharedFolder);
        Directory.CreateDirectory(folder);
        var file = System.IO.Path.Combine(folder, name);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

public static class GhostFixtures
{
    /// <summary>A track that drives along x a metre a step from x 0, y 1, its wheels turning.</summary>
    public static GhostTrack Track(RunKey key, string print, string build, int frames = 50)
    {
        var poses = new float[frames * GhostTrack.FrameFloats];
        for (var f = 0; f < frames; f++)
        {
            for (var p = 0; p < GhostTrack.Parts; p++)
            {
                var at = (f * GhostTrack.Parts + p) * GhostTrack.PoseFloats;
                poses[at] = f + p * 0.5f;
                poses[at + 1] = 1 + p * 0.1f;
                poses[at + 2] = p == 0 ? 0 : -f * 10f;
            }
        }
        return new GhostTrack { Road = key.Road, RoadPrint = print, Car = key.Car, Loaded = key.Loaded, Build = build, Poses = poses };
    }
}
