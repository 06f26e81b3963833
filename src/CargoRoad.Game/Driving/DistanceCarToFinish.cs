using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>Drives the progress bar: the horizontal distance left to a point just before the finish.</summary>
public class DistanceCarToFinish : Behaviour
{
    /// <summary>The trip's progress bar, on the same object.</summary>
    public UiSlider? slider;
    /// <summary>How far before the finish object the bar reaches zero.</summary>
    public float distance = 3;
    /// <summary>X of the finish object less <see cref="distance"/>, taken on the first frame.</summary>
    public float Finish;
    /// <summary>X of the car on the first frame.</summary>
    public float Car;

    // Looked up each frame; kept until the one found is gone.
    private Entity? _car;
    private Entity? _finish;

    protected override void OnCreate() => slider = Entity.Get<UiSlider>();

    protected override void OnFirstFrame()
    {
        var finish = Stage.FindWithTag(Tags.Finish);
        var car = Stage.FindWithTag(Tags.Car);
        // A road without its finish or car shows an empty bar rather than failing the scene.
        if (finish == null || car == null || slider == null) return;
        Finish = finish.Position.X - distance;
        Car = car.Position.X;
        slider.Max = Finish - Car;
        slider.Value = slider.Max;
    }

    protected override void OnFrameEnd()
    {
        if (slider == null || Stage.FindWithTag(Tags.Car, ref _car) is not { } car) return;
        var finishX = Stage.FindWithTag(Tags.Finish, ref _finish) is { } finish ? finish.Position.X - distance : Finish;
        slider.Value = finishX - car.Position.X;
    }
}
