using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// How much a player leans on each control, by the screen and by words in the control's name; a control not
/// listed gets the plain weight, so new screens are played too. On a road the gas does most of the work, with
/// 4x4 and nitro on the climbs, so the finish and the places behind it come often; in the depot the crane and its
/// grip do, aimed at lifting the load out of the bed; on the maps GO, Claim and Sell draw the finger more than closing does.
/// </summary>
public static class SoakWeights
{
    public const double Plain = 1;

    /// <summary>Weight of doing nothing for a moment, beside the controls.</summary>
    public const double Idle = 2;

    /// <summary>Weight of any other control while the player is in the middle of a depot job.</summary>
    public const double Aside = 0.1;

    /// <summary>Weight of using a shortcut key or pad button instead of a finger, per shortcut.</summary>
    public const double Shortcut = 0.3;

    /// <summary>A slider nudged by keys is one thing to a player, however many keys it has.</summary>

    private static readonly (string Word, double Weight)[] Driving =
    [
        ("Gas", 60), ("Nitro", 6), ("Brake", 4), ("4x4", 2), ("Gear", 1), ("Progress", 0.2),
        // The map at the finish: closing it leaves the car past the line with nowhere to go.
        ("CLOSE", 0.05),
    ];

    private static readonly (string Word, double Weight)[] Climbing =
    [
        ("Gas", 60), ("Nitro", 15), ("Brake", 1), ("Gear", 0.5), ("Progress", 0.2),
    ];

    private static readonly (string Word, double Weight)[] Depot =
    [
        ("Gas", 6), ("Brake", 2), ("Grip", 4), ("Crane", 4), ("Carriage", 4), ("Arm", 4), ("Hook", 3), ("MAP", 2),
    ];

    private static readonly (string Word, double Weight)[] Anywhere =
    [
        // QUIT would end a run in the window before its time; the soak quits and restarts by its own means.
        ("QUIT", 0), ("Quit", 0),
        // A settings line is a settings line whatever control it names ("SET Go home").
        ("SET ", 0.1), ("keys page", 0.1),
        ("GO", 8), ("Go", 8), ("Claim", 12), ("Sell", 6), ("Icon", 2), ("MAP", 10), ("CLOSE", 2), ("Close", 1),
        // Settings are visited, not lived in: a key is rebound now and then, the sheet closed soon.
        ("RESET", 0.05), ("HOME", 0.2), ("RATE US", 0.1), ("Window size", 0.1), ("Camera shake", 0.1), ("Flashes", 0.1), ("Settings", 0.4),
    ];

    public static double For(SoakScreen screen, UiControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var name = control.Entity.Name;
        // With cargo on board the buyer's icon comes before a fuel station's; the offers are still taken.
        if (screen.LowFuel && ForFuel(screen, control) is { } fuel && (name != "Icon" || screen.Trade is not { Carrying: true })) return fuel;
        // A trader keeps the truck under the crane: driven off, the bed is out of the hook's reach.
        if (screen.CraneAim is { } aim) return name.Contains(aim, StringComparison.Ordinal) ? 40 : screen.Trade != null && name.Contains("Gas", StringComparison.Ordinal) ? Aside / 10 : Aside;
        if (screen.Trade is { } trade && TradeWeights.For(screen, trade, name, control.Entity.Parent?.Name) is { } traded) return traded;
        if (screen.Depot is { Loading: true } visit) return ForLoading(visit, name);
        // The place where the car stands is where Claim and Sell are; its icon wears the ring.
        if (name == "Icon" && control.Entity.Parent?.FindChild("Here ring") is { ActiveSelf: true }) return 10;
        // A switch left off on a climb is the first thing a player reaches for.
        if (screen is { OnRoad: true, Climbing: true } && name.Contains("4x4", StringComparison.Ordinal)) return screen.FrontDrive ? 0.2 : 30;
        var table = screen.OnRoad ? screen.Climbing ? Climbing : Driving : screen.Scene == SceneIds.Depot ? Depot : [];
        foreach (var (word, weight) in table.Concat(Anywhere))
        {
            if (name.Contains(word, StringComparison.Ordinal)) return weight;
        }
        return Plain;
    }

    // Low on fuel the player buys it where it is sold and heads for such a place; other places wait.
    private static double? ForFuel(SoakScreen screen, UiControl control)
    {
        var name = control.Entity.Name;
        if (name.Contains("Fuel", StringComparison.Ordinal)) return 6;
        if (name != "Icon") return null;
        return control.Entity.Parent is { } place && screen.FuelPlaces.Contains(place.Name) ? 20 : 0.5;
    }

    // Loading: hands off while the belt fills the bed, then the gas through the claim zone, then the map.
    private static double ForLoading(DepotVisit visit, string name)
    {
        if (name.Contains("MAP", StringComparison.Ordinal)) return visit.PastClaimZone ? 40 : 0.2;
        if (name.Contains("Gas", StringComparison.Ordinal)) return visit.Loaded && !visit.PastClaimZone ? 40 : Aside;
        // The handbrake is let off before the gas can move the truck.
        if (name.Contains("Brake", StringComparison.Ordinal)) return visit.PastClaimZone ? 4 : visit.Loaded && visit.BrakeOn ? 40 : 0.3;
        return Aside;
    }

    /// <summary>Weight of one shortcut: in the middle of a depot job the player keeps to its controls.</summary>
    /// <summary>A shortcut's weight: less while the crane is aimed, the belt loads or a load rides on the road, and a slider's nudge keys less still.</summary>
    public static double ForShortcut(SoakScreen screen, InputBinding binding)
    {
        var weight = screen.CraneAim != null || screen.Depot is { Loading: true } || screen is { OnRoad: true, Trade.Carrying: true } ? Aside / 2 : Shortcut;
        return binding?.Kind == BindingKind.SliderStep ? weight / 4 : weight;
    }

    /// <summary>Whether a second finger holds <paramref name="second"/> with <paramref name="first"/>: on a road only nitro goes with the gas.</summary>
    public static bool GoTogether(SoakScreen screen, UiControl first, UiControl second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        if (!screen.OnRoad) return true;
        return first.Entity.Name.Contains("Gas", StringComparison.Ordinal) && second.Entity.Name.Contains("Nitro", StringComparison.Ordinal);
    }

    /// <summary>Shortest and longest hold of a held control: the gas on a road is held for long stretches.</summary>
    public static (double Shortest, double Longest) HoldSeconds(SoakScreen screen, UiControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var name = control.Entity.Name;
        if (screen.OnRoad && name.Contains("Gas", StringComparison.Ordinal)) return (2, 15);
        // Out of the depot with a loaded bed: the gas is held until the truck is well past the claim zone.
        if (screen.Depot is { Loading: true } && name.Contains("Gas", StringComparison.Ordinal)) return (2, 6);
        // A crane move runs the whole way in a few seconds.
        return name.Contains("Crane", StringComparison.Ordinal) ? (0.5, 6) : (0.2, 3);
    }
}
