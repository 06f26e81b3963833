namespace CargoRoad.Engine.Platform;

/// <summary>The device's local date and time; the host supplies the real one.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
