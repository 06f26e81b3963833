using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>What a dial is made of that callers wire: the dial, its face (for readouts in the free part) and the needle.</summary>
public sealed record GaugeParts
{
    public required Entity Dial { get; init; }

    /// <summary>The dial's face, for readouts in its free part.</summary>
    public required Entity Face { get; init; }

    public required Entity Needle { get; init; }

    /// <summary>Radius of the face in canvas units.</summary>
    public required float Radius { get; init; }
}
