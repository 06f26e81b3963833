using System.Buffers.Binary;
using System.Security.Cryptography;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Bests;

/// <summary>
/// A short hash of what a road's drive depends on (its ends, its ground samples' step and its profile), kept
/// beside a best: when the road's content changes, the best and its ghost no longer count.
/// </summary>
public static class RoadPrint
{
    public static string Of(RoadData road)
    {
        ArgumentNullException.ThrowIfNull(road);
        var floats = new List<float> { road.Scene, road.StartX, road.FinishX, road.Step };
        foreach (var point in road.Points)
        {
            floats.Add(point.Length);
            floats.AddRange(point);
        }
        var bytes = new byte[floats.Count * sizeof(float)];
        for (var i = 0; i < floats.Count; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * sizeof(float)), floats[i]);
        return Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
    }
}
