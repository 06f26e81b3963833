using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Settings;

/// <summary>
/// The UI scale the settings offer, kept for the next start. The canvas already fills the window at 100 %, so a
/// larger scale comes out of the canvas's room: the screens keep their width and give up height, down to
/// <see cref="CanvasFit.ScaledMinimum"/>. That is room a wide window has and a narrow one does not: 125 % needs a
/// window about 5:3 or wider (any 16:9 one), 150 % one about 2:1 or wider. A scale the window cannot carry is
/// refused with the reason, and one chosen before the window shrank waits, at the largest that fits, for a
/// window that carries it again. A screen that needs more of the height (the depot's HUD, whose crane panel and
/// dashboard share it) asks for more through its canvas, and the scale waits there too.
/// </summary>
public static class UiScaleChoice
{
    /// <summary>The scales offered, in per cent, smallest first.</summary>
    public static readonly int[] Percents = [100, 125, 150];

    /// <summary>The scale last chosen; 100 for a fresh install or a stored value that is not one offered.</summary>
    public static int Saved(IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var stored = prefs.GetInt(SavedKeys.UiScale, 100);
        return Array.IndexOf(Percents, stored) >= 0 ? stored : 100;
    }

    /// <summary>Whether the window carries the scale: the canvas it leaves keeps the least the screens shown ask for.</summary>
    /// <param name="least">What the screens shown need (UiSystem.LeastScaledCanvas); the usual minimum when null.</param>
    public static bool Carries(int percent, Vector2 window, AdEdge? banner, Vector2? least = null) =>
        percent <= 100 || CanvasFit.For(window, percent / 100f, banner).CarriesAtLeast(least ?? CanvasFit.ScaledMinimum);

    /// <summary>Why the window cannot carry the scale (banner included), or null when it can.</summary>
    public static string? Refusal(int percent, Vector2 window, AdEdge? banner, Vector2? least = null)
    {
        if (Carries(percent, window, banner, least)) return null;
        var need = least ?? CanvasFit.ScaledMinimum;
        var size = CanvasFit.For(window, percent / 100f, banner).CanvasSize;
        if (size.X < need.X - 0.01f)
            return string.Create(CultureInfo.InvariantCulture, $"{percent} % needs a wider window: the screens need {need.X:0} units across, it would leave {size.X:0}.");
        // A screen that asks for more height than the others cannot have it from any wider window.
        return need.Y > CanvasFit.ScaledMinimum.Y + 0.01f
            ? string.Create(CultureInfo.InvariantCulture, $"{percent} % does not fit the screens shown here: they need {need.Y:0} units down, it would leave {size.Y:0}.")
            : string.Create(CultureInfo.InvariantCulture, $"{percent} % needs a taller window: the screens need {need.Y:0} units down, it would leave {size.Y:0}.");
    }

    /// <summary>The scale the canvas is fitted with: the chosen one, or the largest below it the window carries.</summary>
    public static int Applied(int chosen, Vector2 window, AdEdge? banner, Vector2? least = null)
    {
        for (var i = Percents.Length - 1; i > 0; i--)
        {
            if (Percents[i] <= chosen && Carries(Percents[i], window, banner, least)) return Percents[i];
        }
        return 100;
    }

    /// <summary>The scale after the saved one, wrapping round, skipping those the window cannot carry.</summary>
    /// <returns>The scale to keep, and the reasons of those skipped (empty when none was).</returns>
    public static (int Percent, List<string> Skipped) Next(int current, Vector2 window, AdEdge? banner, Vector2? least = null)
    {
        var skipped = new List<string>();
        var at = Math.Max(0, Array.IndexOf(Percents, current));
        for (var step = 1; step <= Percents.Length; step++)
        {
            var candidate = Percents[(at + step) % Percents.Length];
            if (Refusal(candidate, window, banner, least) is not { } why) return (candidate, skipped);
            skipped.Add(why);
        }
        return (100, skipped);
    }

    public static string Caption(int percent) => string.Create(CultureInfo.InvariantCulture, $"UI SCALE {percent} %");
}
