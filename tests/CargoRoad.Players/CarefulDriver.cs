using CargoRoad.Game.Driving;

namespace CargoRoad.Players;

/// <summary>
/// A driver who minds the car: gas held, but eased off while the nose rears up past a limit; four-wheel drive on
/// climbs; nitro on climbs while the engine is cool enough, let go well before it could overheat.
/// </summary>
public sealed class CarefulDriver : IRoadDriver
{
    /// <summary>Nose-up tilt in degrees at which the gas is let go, and the tilt it must drop back under first.</summary>
    public float EaseOffTilt { get; init; } = 40f;

    public float ResumeTilt { get; init; } = 30f;

    /// <summary>Nose-up tilt in degrees from which the road counts as a climb.</summary>
    public float ClimbTilt { get; init; } = 6f;

    /// <summary>Nitro is let go at this heat (overheat comes at 1.1) and not used again until the engine has cooled to <see cref="NitroCoolHeat"/>.</summary>
    public float NitroHotHeat { get; init; } = 0.75f;

    public float NitroCoolHeat { get; init; } = 0.35f;

    /// <summary>Speed over which the gas is let go; a loaded bed keeps its cargo only when the car is driven slowly.</summary>
    public float TopSpeed { get; init; } = float.PositiveInfinity;

    private bool _easing;
    private bool _cooling;

    /// <summary>Sets the controls for the next frame from the car's tilt (degrees, nose up positive) and the engine heat.</summary>
    public void Act(float tilt, float heat, float speed = 0)
    {
        if (tilt > EaseOffTilt) _easing = true;
        else if (tilt < ResumeTilt) _easing = false;
        if (heat >= NitroHotHeat) _cooling = true;
        else if (heat <= NitroCoolHeat) _cooling = false;

        var climbing = tilt > ClimbTilt;
        var tooFast = speed > TopSpeed;
        ButtonManager.gas = !_easing && !tooFast;
        ButtonManager.FrontDrive = climbing;
        ButtonManager.nitro = climbing && !_easing && !_cooling && !tooFast;
    }
}
