using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>Moves the camera after the car or the crane hook.</summary>
public class CameraFollow : Behaviour
{
    /// <summary>Change of the horizontal offset per physics step while it moves to its target.</summary>
    public const float OffsetStep = 0.05f;
    /// <summary>Change of the view size per physics step while switching between car and crane.</summary>
    public const float ZoomStep = 0.05f;
    /// <summary>View size at which the zoom out to the crane stops.</summary>
    public const float CraneZoomMax = 7f;
    /// <summary>View size at which the zoom in to the car stops.</summary>
    public const float CarZoomMin = 6.5f;
    /// <summary>Camera height in crane mode, where it follows the hook's x only.</summary>
    public const float CraneHeight = 7.5f;

    // Float steps of 0.05 drift off the exact target; without this slack a slide could stop one step short.
    private const float BoundSlack = 1e-4f;

    /// <summary>Horizontal offset target while the gear slider is at reverse; set by the car.</summary>
    public static float distanceReverse = 0;
    /// <summary>Horizontal offset target in the forward gears; set by the car.</summary>
    public static float distanceFront = 0;

    /// <summary>Current horizontal offset of the camera from the car.</summary>
    public float distanceValue = 0;
    /// <summary>Camera position less car position on the first frame; only its y is used.</summary>
    public Vector3 distance;
    /// <summary>Last camera position in car mode.</summary>
    public Vector3 carPos;
    /// <summary>Tag of the car, "Car".</summary>
    public string CarsTagObject = Tags.Car;
    /// <summary>Tag of the crane hook, "Jangkar Crane".</summary>
    public string CraneTagObject = Tags.CraneHook;
    /// <summary>Car mode when true, crane mode when false; flipped by each zoom.</summary>
    public bool useCameraCar;
    /// <summary>The running offset routine, stopped when a new one starts.</summary>
    public Routine? mycoroutine;
    /// <summary>The orthographic camera on the same object, found on creation.</summary>
    public Camera? cam;

    // Looked up each frame; kept until the one found is gone.
    private Entity? _car;
    private Entity? _crane;

    protected override void OnCreate() => cam = Entity.Get<Camera>();

    protected override void OnFirstFrame()
    {
        useCameraCar = true;
        // Only the Y of this gap is used later, to hold the camera's height over the car; without
        // a car it stays zero.
        if (Stage.FindWithTag(CarsTagObject) is { } car) distance = Entity.Position - car.Position;
        mycoroutine = StartRoutine(Offset(), RoutineNames.CameraOffset);
    }

    // It follows past the finish too: the truck brakes to a stop after the line and must stay in view.
    protected override void OnFrameEnd()
    {
        var z = Entity.Position.Z;
        if (useCameraCar)
        {
            if (Stage.FindWithTag(CarsTagObject, ref _car) is not { } car) return;
            var p = car.Position;
            carPos = new Vector3(p.X + distanceValue, p.Y + distance.Y, z);
            Entity.Position = carPos;
        }
        else if (Stage.FindWithTag(CraneTagObject, ref _crane) is { } hook)
        {
            Entity.Position = new Vector3(hook.Position.X, CraneHeight, z);
        }
    }

    public void StartCorotine()
    {
        // A slide still running would write distanceValue too, so it is stopped before the new one
        // starts.
        StopRoutine(mycoroutine);
        mycoroutine = StartRoutine(Offset(), RoutineNames.CameraOffset);
    }

    public void ChangeCamera() => StartRoutine(Zoom(), RoutineNames.CameraZoom);

    public void BrakeCar(bool brake) => ButtonManager.brake = brake;

    // The bound is tested before each step, so the offset ends one step past its target.
    private IEnumerator<Wait> Offset()
    {
        // Read once, so a later slider move takes effect only through StartCorotine.
        var slider = ButtonManager.sliderValue;
        var start = distanceValue;
        if (slider == 0)
        {
            // From 0 with a limit of -2, the step to -2 still passes the test and the slide ends
            // near -2.05. A start already beyond the limit is left alone.
            for (var i = 0; distanceValue >= distanceReverse - BoundSlack; i++)
            {
                distanceValue = start - OffsetStep * i;
                yield return Wait.PhysicsStep;
            }
        }
        else if (slider > 0)
        {
            for (var i = 0; distanceValue <= distanceFront + BoundSlack; i++)
            {
                distanceValue = start + OffsetStep * i;
                yield return Wait.PhysicsStep;
            }
        }
    }

    private IEnumerator<Wait> Zoom()
    {
        var toCrane = useCameraCar;
        // Flipped before the camera check, so the target changes even where there is nothing to
        // zoom.
        useCameraCar = !useCameraCar;
        if (cam == null) yield break;
        var start = cam.OrthographicSize;
        for (var i = 0; ; i++)
        {
            var size = toCrane ? start + ZoomStep * i : start - ZoomStep * i;
            // Tested before the size is written, so a zoom does not pass its bound: from 6.5 it
            // climbs to about 7 and stops.
            if (toCrane ? size > CraneZoomMax : size < CarZoomMin) yield break;
            cam.OrthographicSize = size;
            yield return Wait.PhysicsStep;
        }
    }
}
