using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>What an offer panel is made of.</summary>
public sealed record OfferPanelParts
{
    /// <summary>The panel; hidden until its moment.</summary>
    public required Entity Root { get; init; }

    /// <summary>The offers' buttons, left to right.</summary>
    public required IReadOnlyList<UiButton> Offers { get; init; }

    public required UiText Text { get; init; }

    /// <summary>The coins held, loaded when the panel opens so a price can be weighed against them.</summary>
    public required Score Wallet { get; init; }

    public required UiText Coins { get; init; }

    /// <summary>The hint line, which also says why a paid offer did nothing.</summary>
    public required NoticeLine Hint { get; init; }
}
