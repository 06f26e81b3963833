using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Bests;

/// <summary>
/// Times a road from its start (the scene's first physics step) to the finish and records the truck's poses on
/// the way. At the finish a run faster than the best of its road, car and cargo class becomes the best, and its
/// track is kept as that key's ghost. On the first frame it puts out the ghosts to race: the player's own for this
/// key and the fastest shared one for this road. It only reads the game, so a run plays the same with or without it.
/// </summary>
public sealed class RunClock : Behaviour
{
    /// <summary>The road's name in the content ("Road2").</summary>
    public required string Road { get; init; }

    /// <summary>The road's <see cref="RoadPrint"/>.</summary>
    public required string Print { get; init; }

    /// <summary>The roster, for the ghosts' shapes.</summary>
    public required IReadOnlyList<CarData> Cars { get; init; }

    /// <summary>Where ghosts are read and kept; none keeps bests only.</summary>
    public GhostShelf? Shelf { get; init; }

    /// <summary>Physics steps since the start, up to the finish.</summary>
    public int Steps { get; private set; }

    /// <summary>The run's key, known from the first frame on.</summary>
    public RunKey? Key { get; private set; }

    /// <summary>What the finish did to the best; null until the finish.</summary>
    public BestOutcome? Outcome { get; private set; }

    /// <summary>The line the arrival shows, "1:12.4 — new best, −3.1 s"; empty until the finish.</summary>
    public string ArrivalText { get; private set; } = "";

    /// <summary>The ghosts racing on this road: the player's own first when there is one.</summary>
    public IReadOnlyList<GhostRider> Ghosts => _ghosts;

    /// <summary>Ten minutes of poses are made room for when the road is built, so a frame never allocates; a longer run grows it.</summary>
    public const int ReservedFrames = 10 * 60 * 50;

    private float[] _poses = new float[ReservedFrames * GhostTrack.FrameFloats];
    private int _filled;
    private readonly List<GhostRider> _ghosts = [];
    private Entity? _body;
    private Entity? _back;
    private Entity? _front;
    private bool _done;

    protected override void OnPhysicsStep()
    {
        if (_done) return;
        if (Finish.finishCar && Steps > 0)
        {
            Conclude();
            return;
        }
        if (_body == null && !FindTruck()) return;
        Record();
        Steps++;
    }

    protected override void OnFrameEnd()
    {
        if (Key == null) Begin();
        if (!_done && Finish.finishCar && Steps > 0) Conclude();
    }

    private bool FindTruck()
    {
        if (Stage.FindWithTag(Tags.Car) is not { } car || car.Get<Car>() is not { } drive) return false;
        (_body, _back, _front) = (car, drive.backWheels?.ConnectedBody?.Entity, drive.frontWheels?.ConnectedBody?.Entity);
        return true;
    }

    private void Record()
    {
        Add(_body!);
        Add(_back ?? _body!);
        Add(_front ?? _body!);
    }

    private void Add(Entity part)
    {
        if (_filled + GhostTrack.PoseFloats > _poses.Length) Array.Resize(ref _poses, _poses.Length * 2);
        var at = part.Position;
        _poses[_filled++] = at.X;
        _poses[_filled++] = at.Y;
        _poses[_filled++] = part.Rotation;
    }

    // After the first frame's hooks, by when a carried load sits in the bed or on the trailer.
    private void Begin()
    {
        var onBoard = (Stage.FindWithTag(Tags.BedLoad)?.ChildCount ?? 0) + (Stage.FindWithTag(Tags.TrailerLoad)?.ChildCount ?? 0);
        var run = new RunKey(Road, Stage.Prefs.GetInt(SavedKeys.IndexCarAktiv, SavedKeys.StartCarIndex), onBoard > 0);
        Key = run;
        if (Shelf == null) return;
        if (Shelf.Own(run, Print) is { } own) Race(own, "Ghost");
        if (Shelf.Shared(Road, Print) is [var shared, ..]) Race(shared, "Shared ghost");
    }

    private void Race(GhostTrack track, string name)
    {
        var car = Cars.FirstOrDefault(c => c.Index == track.Car);
        if (car == null)
        {
            Stage.Log.Write($"Ghost not shown: it is for car {track.Car}, which this game's roster lacks");
            return;
        }
        var (root, parts) = GhostCarBuilder.Build(car, name);
        var rider = root.Add(new GhostRider { Track = track, Parts = parts, Steps = () => Steps });
        rider.PoseAt(0);
        Stage.AddRoot(root);
        _ghosts.Add(rider);
        Stage.Log.Write($"{name} of {track.Key} racing: {RunTimeText.Clock(track.Seconds)}");
    }

    private void Conclude()
    {
        _done = true;
        Record();
        var run = Key ?? new RunKey(Road, Stage.Prefs.GetInt(SavedKeys.IndexCarAktiv, SavedKeys.StartCarIndex), false);
        var outcome = BestTimes.Offer(Stage.Prefs, run, Print, Steps * Clock.PhysicsStep);
        Outcome = outcome;
        ArrivalText = RunTimeText.Arrival(outcome);
        Stage.Log.Write($"Finished {run}: {ArrivalText}");
        if (!outcome.IsNew || Shelf == null) return;
        if (_filled / GhostTrack.FrameFloats > GhostTrack.MaxFrames)
        {
            Stage.Log.Write($"Ghost of {run} not kept: the run is longer than a ghost can be ({RunTimeText.Clock((GhostTrack.MaxFrames - 1) * Clock.PhysicsStep)})");
            return;
        }
        Shelf.Keep(new GhostTrack { Road = Road, RoadPrint = Print, Car = run.Car, Loaded = run.Loaded, Build = Shelf.Build, Poses = _poses[.._filled] });
    }
}
