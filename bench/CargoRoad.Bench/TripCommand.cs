using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using CargoRoad.Players;

namespace CargoRoad.Bench;

/// <summary>
/// Headless trip from the home scene to a place, played through the game's own controls (see <see cref="HomeTrip"/>)
/// in frames of one physics step. It repeats like the drive bench: untimed for a fixed wall time, then timed;
/// wall_s is the median wall time of a whole trip (taps, loading screen, building the road, the drive), game_s
/// the game time it covers. The last line is the figure line.
/// </summary>
public static class TripCommand
{
    public const double MaxDriveSeconds = 900;

    private const string Usage = "usage: trip (--to PLACE | --band K) [--car C]   (K 1 to 5: the first place that far from Home; C 1 to 5, default 1)";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!TripOptions.TryParse(args, out var options, out var error)) return Fail(error);

        var content = BenchGame.FindContent();
        var places = ContentLoader.Load(content).Places;
        var place = options.To ?? PlaceAtBand(places, options.Band!.Value);
        if (place == null) return Fail($"no place is {options.Band} KM from {SavedKeys.StartPlace}");
        if (place == SavedKeys.StartPlace || places.All(p => p.Name != place))
            return Fail($"'{place}' is not a place to drive to; places: {string.Join(", ", places.Where(p => p.Name != SavedKeys.StartPlace).Select(p => p.Name))}");

        TripResult trip = default;
        var wall = WallTimes.Measure(() => TripOnce(content, options.Car, place, out trip));

        var c = CultureInfo.InvariantCulture;
        var drive = trip.Drive;
        Console.WriteLine(string.Create(c, $"km={Km(places, place)} car={options.Car} loading_steps={trip.LoadingSteps} drive_s={drive.Seconds:F2} finished={(drive.Finished ? "true" : "false")} brake={(ButtonManager.brake ? "on" : "off")} worst_tilt_deg={drive.MaxTilt:F1} wall_min_s={wall.Fastest:F3} wall_spread_pct={wall.SpreadPercent:F1} runs={wall.Runs}"));
        Console.WriteLine(string.Create(c, $"arrived={(trip.Arrived ? "true" : "false")} to={place} road={trip.Road} go={trip.Go} game_s={trip.Seconds:F2} wall_s={wall.Median:F3} rt={trip.Seconds / wall.Median:F1}"));
        return 0;
    }

    /// <summary>One trip on a freshly booted game standing in the home scene; returns the wall seconds of the trip.</summary>
    private static double TripOnce(string content, int car, string place, out TripResult trip)
    {
        var session = BenchGame.Boot(content, car);
        using var stage = session.Stage;
        stage.LoadSceneNow(SceneIds.Home);
        stage.RunFrame(0);
        var clock = Stopwatch.StartNew();
        trip = HomeTrip.Play(session, place, MaxDriveSeconds);
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>The first place, in content order, whose trip from the start place is <paramref name="km"/> long.</summary>
    public static string? PlaceAtBand(IReadOnlyList<PlaceData> places, int km) =>
        places.FirstOrDefault(p => p.Name != SavedKeys.StartPlace && Km(places, p.Name) == km)?.Name;

    private static int Km(IReadOnlyList<PlaceData> places, string place)
    {
        var from = places.First(p => p.Name == SavedKeys.StartPlace);
        var to = places.First(p => p.Name == place);
        return DistanceKM.Km(Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)));
    }

    private static int Fail(string error) => BenchArgs.Fail("trip", error, Usage);
}
