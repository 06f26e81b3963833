using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the crane's panel is made of: its hold buttons and the grip toggle.</summary>
public sealed record CraneControlsParts
{
    public required Entity Panel { get; init; }
    public required UiButton CarriageLeft { get; init; }
    public required UiButton CarriageRight { get; init; }
    public required UiButton ArmUp { get; init; }
    public required UiButton ArmDown { get; init; }
    public required UiButton SwingLeft { get; init; }
    public required UiButton SwingRight { get; init; }
    public required UiButton Grip { get; init; }
}
