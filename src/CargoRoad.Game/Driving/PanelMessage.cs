using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Driving;

/// <summary>Shows or hides the low-fuel panel that goes with a dead engine.</summary>
public class PanelMessage : Behaviour
{
    /// <summary>The low-fuel panel, shown and hidden through <see cref="instance"/>.</summary>
    public Entity? panelFuelLow;

    /// <summary>The message panel last created.</summary>
    public static PanelMessage? instance;

    protected override void OnCreate() => instance = this;

    public static void PanelFuelLow(bool setPanel)
    {
        // The panel may have gone with its scene; the tank still works without it.
        if (instance.IsAlive() && instance.panelFuelLow.IsAlive())
            instance.panelFuelLow.SetActive(setPanel);
    }
}
