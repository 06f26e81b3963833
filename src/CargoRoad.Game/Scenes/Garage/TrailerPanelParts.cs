using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the trailer panel made: its root, its behaviour, the price label and the two controls.</summary>
public sealed record TrailerPanelParts
{
    public required Entity Root { get; init; }

    public required TrailerButton Panel { get; init; }

    public required UiText Price { get; init; }

    /// <summary>The trailer on display, named and sized.</summary>
    public required UiText Name { get; init; }

    public required UiButton Buy { get; init; }

    public required UiButton Back { get; init; }

    /// <summary>The line that says why a purchase did nothing.</summary>
    public required NoticeLine Notice { get; init; }

    /// <summary>Shows the panel; the arrows then step through the trailers of the car on display.</summary>
    public void Open() => Root.SetActive(true);

    public void Close() => Root.SetActive(false);
}
