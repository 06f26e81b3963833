using CargoRoad.Game;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Players;

/// <summary>How a loaded road ended: the items booked in the depot, the items still on at the end, and the drive.</summary>
public readonly record struct LoadedRoadResult(string Stopped, int Loaded, int Kept, RoadRunResult Drive);

/// <summary>
/// A full load taken at a production site (see <see cref="HaulTrip.Load"/>), then one road of a chosen length
/// driven by a scripted driver. The road is started as a place's GO starts it, so a length no place lies at
/// from the site can be driven too.
/// </summary>
public static class LoadedRoad
{
    /// <summary>Plays it from the home scene; <paramref name="km"/> is the road, 1 to 5.</summary>
    public static LoadedRoadResult Play(GameSession session, string site, int units, int km, IRoadDriver driver, double maxDriveSeconds)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = session.Stage;
        var load = HaulTrip.Load(session, site, units, maxDriveSeconds);
        if (load.Stopped.Length > 0) return new LoadedRoadResult(load.Stopped, load.Loaded, HaulTrip.LoadCount(stage), default);
        Loading.StartLoading(SceneIds.RoadForKm(km), 1);
        if (!HaulTrip.WaitForScene(session, SceneIds.RoadForKm(km))) return new LoadedRoadResult("road " + km, load.Loaded, HaulTrip.LoadCount(stage), default);
        var drive = RoadRun.Drive(stage, driver, maxDriveSeconds);
        return new LoadedRoadResult(drive.Finished ? "" : "on road " + km, load.Loaded, HaulTrip.LoadCount(stage), drive);
    }
}
