using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The crane: six hold buttons run the carriage along its rail, move the arm up and down and swing the hook; the
/// grip button toggles the hook's hold on the items it touches.
/// </summary>
public class Crane : Behaviour
{
    /// <summary>Ends of the carriage's rail, in its local x.</summary>
    public const float RailLeft = -9.17f;
    public const float RailRight = 7.77f;

    /// <summary>The arm rises under an upward pull of this many gravities; going down it floats on its speed alone.</summary>
    public const float ArmUpGravity = -10f;

    public Entity? mesinCrane;
    public float speedMesin;
    public RigidBody? lenganCrane;
    public float speedLengan;
    public HingeJoint? jangkar;
    public float speedJangkar;
    public float torqueJangkar = 50;
    public Entity? jangkarOff;
    public Entity? jangkarOn;
    public UiImage? jangkarIcon;
    public float mesin;
    public bool mesincraneRight;
    public bool mesincraneLeft;
    public bool rotateRigh;
    public bool rotateLeft;
    public bool lenganBottom;
    public bool lenganTop;
    public bool jangkarSwich = false;

    /// <summary>Grip button colour while the grip is off.</summary>
    public static Color32 IconOff => FromUnit(1f, 235f / 255f, 4f / 255f);

    /// <summary>Grip button colour while the grip is on.</summary>
    public static Color32 IconOn => FromUnit(0.5f, 0.5f, 0.5f);

    public void MesinCrane_Right(bool held) => mesincraneRight = held;

    public void MesinCrane_left(bool held) => mesincraneLeft = held;

    public void LenganCrane_Bottom(bool held) => lenganBottom = held;

    public void LenganCrane_Top(bool held) => lenganTop = held;

    public void JangkarRotate_Right(bool held) => rotateRigh = held;

    public void JangkarRotate_Left(bool held) => rotateLeft = held;

    protected override void OnFirstFrame()
    {
        if (mesinCrane != null) mesin = mesinCrane.Position.X;
        SetIcon(IconOff);
    }

    protected override void OnPhysicsStep()
    {
        if (mesincraneRight) MesinCrane(speedMesin);
        else if (mesincraneLeft) MesinCrane(-speedMesin);

        JankarCrane(rotateRigh ? -speedJangkar : rotateLeft ? speedJangkar : 0);

        if (lenganBottom)
        {
            LenganCrane(-speedLengan);
            SetArm(BodyKind.Dynamic, 0);
        }
        else if (lenganTop)
        {
            LenganCrane(speedLengan);
            SetArm(BodyKind.Dynamic, ArmUpGravity);
        }
        else
        {
            LenganCrane(0);
            SetArm(BodyKind.Kinematic, 0);
        }
    }

    /// <summary>The grip button.</summary>
    public void SetJangkar()
    {
        var hook = Jangkar.instance.IsAlive() ? Jangkar.instance : null;
        if (jangkarSwich)
        {
            jangkarOff?.SetActive(true);
            jangkarOn?.SetActive(false);
            SetIcon(IconOff);
            hook?.SetChillDynamic();
            jangkarSwich = false;
        }
        else
        {
            jangkarOff?.SetActive(false);
            jangkarOn?.SetActive(true);
            SetIcon(IconOn);
            hook?.SetChillKinematic();
            jangkarSwich = true;
        }
    }

    private void MesinCrane(float speed)
    {
        if (mesinCrane == null) return;
        var local = mesinCrane.LocalPosition;
        var x = Math.Clamp(local.X + Stage.Clock.DeltaTime * speed, RailLeft, RailRight);
        mesin = x;
        mesinCrane.LocalPosition = new Vector3(x, local.Y, local.Z);
    }

    private void LenganCrane(float speed)
    {
        if (lenganCrane != null) lenganCrane.Velocity = new Vector2(0, speed);
    }

    private void JankarCrane(float speed)
    {
        // With no button held the motor aims at zero speed, so it holds the hook against swinging.
        if (jangkar != null) jangkar.Motor = new JointMotor(speed, torqueJangkar);
    }

    private void SetArm(BodyKind kind, float gravityScale)
    {
        if (lenganCrane == null) return;
        lenganCrane.Kind = kind;
        lenganCrane.GravityScale = gravityScale;
    }

    private void SetIcon(Color32 colour)
    {
        if (jangkarIcon != null) jangkarIcon.Color = colour;
    }

    private static Color32 FromUnit(float r, float g, float b) => Color32.FromFloats(r * 255, g * 255, b * 255);
}
