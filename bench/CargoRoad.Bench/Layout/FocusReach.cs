using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Bench.Layout;

/// <summary>The controls the keyboard and the pad reach on a screen as it stands, walked as Tab and the D-pad walk.</summary>
public static class FocusReach
{
    private static readonly string[] PadForward = ["DPadRight", "DPadDown"];

    /// <summary>Every control Tab stops on, from no focus round to the first again. The focus is left cleared.</summary>
    public static List<UiControl> ByTab(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var ui = stage.Ui;
        var found = new List<UiControl>();
        ui.Focus(null);
        // Each step is the one Tab takes; the order's length bounds the walk, so a loop that skips some ends too.
        var steps = ui.FocusOrder().Count;
        for (var i = 0; i < steps; i++)
        {
            ui.MoveFocus(1);
            if (ui.Focused is not { } focused || found.Contains(focused)) break;
            found.Add(focused);
        }
        ui.Focus(null);
        return found;
    }

    /// <summary>
    /// What the pad alone reaches: the same walk when a panel holds the focus or a forward D-pad direction is free
    /// of the screen's shortcuts (the road's gear keeps Up and Down), and nothing when every direction is taken;
    /// besides, every control with a pad shortcut of its own.
    /// </summary>
    public static List<UiControl> ByPad(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var ui = stage.Ui;
        var free = ui.PanelHoldsFocus || PadForward.Any(d => !ui.Bindings.Any(b => b.IsUsable && b.GamepadButtons.Contains(d, StringComparer.Ordinal)));
        var found = free ? ByTab(stage) : [];
        // A control with a pad button of its own is in the pad's reach too.
        foreach (var b in ui.Bindings)
        {
            if (b.IsUsable && b.GamepadButtons.Count > 0 && b.Target.Entity.ActiveInHierarchy && !found.Contains(b.Target)) found.Add(b.Target);
        }
        return found;
    }
}
