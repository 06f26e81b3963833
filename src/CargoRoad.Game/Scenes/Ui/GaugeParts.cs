using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>What a dial is made of that callers wire: the dial, its face (for readouts in the free part) and the needle.</summary>
public sealed record GaugeParts(Entity Dial, Entity Face, Entity Needle)
{
    /// <summary>Radius of the face in canvas units.</summary>
    public required float Radius { get; init; }
}
