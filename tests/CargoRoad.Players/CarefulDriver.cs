using CargoRoad.Engine.Core;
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

    /// <summary>With a stage, the controls go in as keys through its UI, as a player's would, so a recorded session plays again.</summary>
    public Stage? Keys { get; init; }

    private bool _easing;
    private bool _cooling;
    private bool _gasDown;
    private bool _nitroDown;

    /// <summary>Sets the controls for the next frame from the car's tilt (degrees, nose up positive) and the engine heat.</summary>
    public void Act(float tilt, float heat, float speed = 0)
    {
        if (tilt > EaseOffTilt) _easing = true;
        else if (tilt < ResumeTilt) _easing = false;
        if (heat >= NitroHotHeat) _cooling = true;
        else if (heat <= NitroCoolHeat) _cooling = false;

        var climbing = tilt > ClimbTilt;
        var tooFast = speed > TopSpeed;
        Set(!_easing && !tooFast, climbing, climbing && !_easing && !_cooling && !tooFast);
    }

    /// <summary>Lets go of every control.</summary>
    public void LetGo() => Set(false, false, false);

    private void Set(bool gas, bool frontDrive, bool nitro)
    {
        if (Keys is not { } stage)
        {
            ButtonManager.gas = gas;
            ButtonManager.FrontDrive = frontDrive;
            ButtonManager.nitro = nitro;
            return;
        }
        Hold(stage, "Right", ref _gasDown, gas);
        Hold(stage, "LeftShift", ref _nitroDown, nitro);
        if (ButtonManager.FrontDrive != frontDrive)
        {
            stage.Ui.KeyDown("F");
            stage.Ui.KeyUp("F");
        }
    }

    private static void Hold(Stage stage, string key, ref bool down, bool wanted)
    {
        if (down == wanted) return;
        down = wanted;
        if (wanted) stage.Ui.KeyDown(key);
        else stage.Ui.KeyUp(key);
    }
}
