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
    /// <summary>Right end of the carriage's rail, in its local x.</summary>
    public const float RailRight = 7.77f;

    /// <summary>The arm rises under an upward pull of this many gravities; going down it floats on its speed alone.</summary>
    public const float ArmUpGravity = -10f;

    /// <summary>The engine carriage that runs along the rail.</summary>
    public Entity? mesinCrane;
    /// <summary>Carriage speed along the rail, units per second.</summary>
    public float speedMesin;
    /// <summary>The arm's body, driven up and down.</summary>
    public RigidBody? lenganCrane;
    /// <summary>Arm speed, units per second, up or down.</summary>
    public float speedLengan;
    /// <summary>The hook's hinge joint; its motor swings the hook.</summary>
    public HingeJoint? jangkar;
    /// <summary>Hook motor speed, radians per second.</summary>
    public float speedJangkar;
    /// <summary>Hook motor's maximum torque.</summary>
    public float torqueJangkar = 50;
    /// <summary>Shown while the grip is off.</summary>
    public Entity? jangkarOff;
    /// <summary>Shown while the grip is on.</summary>
    public Entity? jangkarOn;
    /// <summary>Icon of the grip button, tinted <see cref="IconOff"/> or <see cref="IconOn"/>.</summary>
    public UiImage? jangkarIcon;
    /// <summary>Carriage x on the rail; read on the first frame, then kept as the carriage moves.</summary>
    public float mesin;
    /// <summary>The carriage's right button is held.</summary>
    public bool mesincraneRight;
    /// <summary>The carriage's left button is held.</summary>
    public bool mesincraneLeft;
    /// <summary>The hook's right swing button is held.</summary>
    public bool rotateRigh;
    /// <summary>The hook's left swing button is held.</summary>
    public bool rotateLeft;
    /// <summary>The arm's down button is held.</summary>
    public bool lenganBottom;
    /// <summary>The arm's up button is held.</summary>
    public bool lenganTop;
    /// <summary>The grip is on; flipped by <see cref="SetJangkar"/>.</summary>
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
