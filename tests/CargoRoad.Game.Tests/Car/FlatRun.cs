using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Drivetrain;

/// <summary>
/// A roster car from the shipped content on the first road made dead flat and long (or flat up to one steady
/// slope), driven with the gas held in automatic as a new player drives, so its figures can be read without the
/// road's hills in the way.
/// </summary>
internal sealed class FlatRun : IDisposable
{
    private const float Length = 4000;

    /// <summary>Seconds of held gas after which every car, fully upgraded too, is at its top speed on the flat.</summary>
    public const double UpToSpeed = 20;

    private readonly EditedContentGame _game;

    /// <param name="speedSteps">Speed upgrade steps bought for the car, 0 to 9.</param>
    /// <param name="slope">When set, the road rises at this gradient from <see cref="SlopeFoot"/> to <see cref="SlopeTop"/>.</param>
    public FlatRun(int car, int speedSteps = 0, float? slope = null)
    {
        var shipped = ShippedContent.Content;
        var first = shipped.Roads.Single(r => r.Scene == SceneIds.Road1Km);
        float[][] points = slope is { } s
            ? [[first.Points[0][0], 0], [SlopeFoot, 0], [SlopeTop, (SlopeTop - SlopeFoot) * s], [Length, (SlopeTop - SlopeFoot) * s]]
            : [[first.Points[0][0], 0], [Length, 0]];
        var flat = new RoadData
        {
            Scene = first.Scene,
            Name = first.Name,
            Label = first.Label,
            StartX = first.StartX,
            FinishX = Length - 100,
            Step = 1,
            Points = points,
        };
        _game = new EditedContentGame(shipped with { Roads = [.. shipped.Roads.Select(r => r.Scene == flat.Scene ? flat : r)] });
        Data = shipped.Cars[car];
        var prefs = _game.Stage.Prefs;
        prefs.SetInt(SavedKeys.IndexCarAktiv, car);
        prefs.SetInt(SavedKeys.SelectCar, car);
        if (speedSteps > 0) prefs.SetFloat(SavedKeys.ForCar(SavedKeys.AddSpeedCar, car), speedSteps * Data.Garage.AddSpeed);
        _game.Start(SceneIds.Road1Km);
    }

    public const float SlopeFoot = 40;

    public const float SlopeTop = 140;

    public CarData Data { get; }

    public float X => Car.instance!.Entity.Position.X;

    /// <summary>Holds the gas (and nitro when asked) for the given game seconds; returns the highest gauge speed.</summary>
    public float Drive(double seconds, bool nitro = false)
    {
        ButtonManager.gas = true;
        ButtonManager.nitro = nitro;
        var top = 0f;
        var steps = (int)Math.Round(seconds / Clock.PhysicsStep);
        for (var i = 0; i < steps; i++)
        {
            _game.Stage.RunFrame(Clock.PhysicsStep);
            top = Math.Max(top, Car.speed);
        }
        ButtonManager.nitro = false;
        return top;
    }

    /// <summary>The gauge's top speed with the gas held: up to speed first, then the highest reading over a few seconds.</summary>
    public float TopSpeed()
    {
        Drive(UpToSpeed);
        return Drive(5);
    }

    /// <summary>Game seconds from a standing start until the car is past <paramref name="x"/>, or null within the limit.</summary>
    public double? SecondsTo(float x, double limit)
    {
        ButtonManager.gas = true;
        var steps = (int)Math.Round(limit / Clock.PhysicsStep);
        for (var i = 1; i <= steps; i++)
        {
            _game.Stage.RunFrame(Clock.PhysicsStep);
            if (X > x) return i * Clock.PhysicsStep;
        }
        return null;
    }

    public void Dispose()
    {
        ButtonManager.gas = ButtonManager.nitro = false;
        _game.Dispose();
    }
}
