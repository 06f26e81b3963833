using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The purchase panel of the garage.</summary>
public sealed record PurchasePanelParts
{
    public required Entity Root { get; init; }

    public required BuyCarUI Panel { get; init; }

    public required UiButton Buy { get; init; }

    public required UiText Price { get; init; }

    /// <summary>The line that says why a purchase did nothing.</summary>
    public required NoticeLine Notice { get; init; }
}
