using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Driving;

/// <summary>Moves the camera after the car or the crane hook.</summary>
public class CameraFollow : Behaviour
{
    public static float distanceFront = 0;
    public static float distanceReverse = 0;
}
