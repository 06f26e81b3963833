using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Effects;

/// <summary>
/// The low-fuel warning on the dashboard: when the tank falls to 20 %, and again at 10 %, the warning sounds once
/// and the fuel dial's rim blinks for a few seconds, then stays lit while the tank is that low. Filling up above
/// a level lets it warn again the next time. With flashes off the rim lights without blinking. It only reads the
/// tank: the drive never hears of it.
/// </summary>
public sealed class FuelWarning : Behaviour
{
    /// <summary>Shares of the tank at which the warning sounds, highest first.</summary>
    public static IReadOnlyList<float> Levels { get; } = [0.2f, 0.1f];

    public const float BlinkSeconds = 3f;

    public const float BlinkPeriod = 0.25f;

    public static readonly Color32 LitColour = Palette.Danger;

    /// <summary>The fuel dial's rim, which lights.</summary>
    public UiImage? Rim { get; set; }

    /// <summary>How many of the levels the tank is at or under, each warned of once.</summary>
    public int Passed { get; private set; }

    /// <summary>The rim shows the warning colour this frame.</summary>
    public bool Lit { get; private set; }

    private float _blink;
    private Color32 _rimColour;

    protected override void OnFirstFrame()
    {
        if (Rim != null) _rimColour = Rim.Color;
    }

    protected override void OnFrameEnd()
    {
        var tank = FuelBar.maxTankFuel;
        if (!(tank > 0)) return;
        var share = FuelBar.fuelValue / tank;
        var passed = 0;
        for (var i = 0; i < Levels.Count; i++)
        {
            if (share <= Levels[i]) passed++;
        }
        if (passed > Passed)
        {
            AudioManager.Playshot(SoundClips.Warning);
            _blink = BlinkSeconds;
        }
        Passed = passed;
        _blink = MathF.Max(_blink - Stage.Clock.DeltaTime, 0);
        var blinking = _blink > 0 && EffectSettings.Flashes(Stage.Prefs);
        Lit = passed > 0 && (!blinking || (int)(_blink / BlinkPeriod) % 2 == 0);
        if (Rim != null) Rim.Color = Lit ? LitColour : _rimColour;
    }
}
