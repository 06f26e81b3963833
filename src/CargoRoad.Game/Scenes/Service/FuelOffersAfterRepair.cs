using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>On the overheat panel, which shares the fuel panel's place: an empty tank's offers wait until the repair.</summary>
public sealed class FuelOffersAfterRepair : Behaviour
{
    private bool _held;
    private string? _usual;

    public const string Waiting = "Tank empty too: the fuel offers come after the repair.";

    public required Entity FuelPanel { get; init; }

    /// <summary>The overheat panel's message, which says the fuel offers are waiting while they do.</summary>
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
