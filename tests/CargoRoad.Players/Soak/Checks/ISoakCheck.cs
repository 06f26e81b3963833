using CargoRoad.Engine.Core;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>One invariant the soak holds the game to, looked at after every frame.</summary>
public interface ISoakCheck
{
    /// <summary>What is wrong after the frame just run, or null when the invariant holds.</summary>
    string? AfterFrame(Stage stage);
}
