using CargoRoad.Engine.Platform;

namespace CargoRoad.Desktop.Hosting;

/// <summary>The machine's local date and time.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
