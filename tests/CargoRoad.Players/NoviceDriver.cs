using CargoRoad.Game.Driving;

namespace CargoRoad.Players;

/// <summary>
/// A first-time driver: holds the gas from start to finish and leaves every other control as the HUD shows it,
/// the gear in automatic, no brake, no nitro, no four-wheel drive.
/// </summary>
public sealed class NoviceDriver : IRoadDriver
{
    public void Act(float tilt, float heat, float speed) => ButtonManager.gas = true;
}
