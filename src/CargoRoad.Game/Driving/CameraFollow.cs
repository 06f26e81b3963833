using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>Moves the camera after the car or the crane hook.</summary>
public class CameraFollow : Behaviour
{
    public const float OffsetStep = 0.05f;
    public const float ZoomStep = 0.05f;
    public const float CraneZoomMax = 7f;
    public const float CarZoomMin = 6.5f;
    public const float CraneHeight = 7.5f;

    // Float steps of 0.05 drift off the exact target; without this slack a slide could stop one step short.
    private const float BoundSlack = 1e-4f;

    public static float distanceReverse = 0;
    public static float distanceFront = 0;

    public float distanceValue = 0;
    public Vector3 distance;
    public Vector3 carPos;
    public string CarsTagObject = Tags.Car;
    public string CraneTagObject = Tags.CraneHook;
    public bool useCameraCar;
    public Routine? mycoroutine;
    public Camera? cam;

    // Looked up each frame; kept until the one found is gone.
    private Entity? _car;
    private Entity? _crane;

    protected override void OnCreate() => cam = Entity.Get<Camera>();

    protected override void OnFirstFrame()
    {
        useCameraCar = true;
        if (Stage.FindWithTag(CarsTagObject) is { } car) distance = Entity.Position - car.Position;
        mycoroutine = StartRoutine(Offset(), RoutineNames.CameraOffset);
    }

    protected override void OnFrameEnd()
    {
        if (Finish.finishCar) return;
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
        StopRoutine(mycoroutine);
        mycoroutine = StartRoutine(Offset(), RoutineNames.CameraOffset);
    }

    public void ChangeCamera() => StartRoutine(Zoom(), RoutineNames.CameraZoom);

    public void BrakeCar(bool brake) => ButtonManager.brake = brake;

    // The bound is tested before each step, so the offset ends one step past its target.
    private IEnumerator<Wait> Offset()
    {
        var slider = ButtonManager.sliderValue;
        var start = distanceValue;
        if (slider == 0)
        {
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
        useCameraCar = !useCameraCar;
        if (cam == null) yield break;
        var start = cam.OrthographicSize;
        for (var i = 0; ; i++)
        {
            var size = toCrane ? start + ZoomStep * i : start - ZoomStep * i;
            if (toCrane ? size > CraneZoomMax : size < CarZoomMin) yield break;
            cam.OrthographicSize = size;
            yield return Wait.PhysicsStep;
        }
    }
}
