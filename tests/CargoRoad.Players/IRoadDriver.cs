namespace CargoRoad.Players;

/// <summary>A scripted driver: sets the controls for the next frame from what the dashboard and the car show.</summary>
public interface IRoadDriver
{
    /// <summary>Called before each frame with the car's tilt (degrees, nose up positive), the engine heat and the speed.</summary>
    void Act(float tilt, float heat, float speed);
}
