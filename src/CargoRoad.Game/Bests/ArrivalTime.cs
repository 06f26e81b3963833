using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Places;

namespace CargoRoad.Game.Bests;

/// <summary>
/// On the map a road's finish opens, the run's time against the best: "1:12.4 — new best, −3.1 s". It sits in
/// the map's top band under the wallet and the arrived load, hidden until the finish.
/// </summary>
public sealed class ArrivalTime : Behaviour
{
    /// <summary>Under the arrived load's plate, which sits under the wallet.</summary>
    public static readonly float Top = 12 + WalletBar.Size.Y + 8 + 34 + 8;

    public required RunClock Run { get; init; }

    public required Entity Plate { get; init; }

    public required UiText Text { get; init; }

    protected override void OnActivate() => Show();

    protected override void OnFrameEnd() => Show();

    private void Show()
    {
        var line = Run.ArrivalText;
        var shown = line.Length > 0;
        if (Plate.ActiveSelf != shown) Plate.SetActive(shown);
        if (shown && Text.Text != line) Text.Text = line;
    }
}
