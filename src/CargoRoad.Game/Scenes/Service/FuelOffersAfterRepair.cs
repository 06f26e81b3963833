using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>
/// Stands on the overheat panel, which shares the fuel panel's place: while it is open an empty tank's offers
/// wait behind it, its message says so, and they come back when the engine is dealt with and the tank is still dry.
/// </summary>
public sealed class FuelOffersAfterRepair : Behaviour
{
    public const string Waiting = "Tank empty too: the fuel offers come after the repair.";

    private string? _usual;
    private bool _held;

    public required Entity FuelPanel { get; init; }

    public required UiText Message { get; init; }

    protected override void OnActivate()
    {
        _usual ??= Message.Text;
        HoldBack();
    }

    // The tank may run dry while the engine is still hot.
    protected override void OnFrameEnd() => HoldBack();

    protected override void OnDeactivate()
    {
        if (_held && !FuelBar.lifeEngine && FuelPanel.IsAlive()) FuelPanel.SetActive(true);
        _held = false;
        if (_usual != null) Message.Text = _usual;
    }

    private void HoldBack()
    {
        if (!FuelPanel.ActiveSelf) return;
        FuelPanel.SetActive(false);
        _held = true;
        Message.Text = Waiting;
    }
}
