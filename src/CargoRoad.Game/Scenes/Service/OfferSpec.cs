using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>One remedy on an offer panel: what it gives, what it costs, its key and what a click calls.</summary>
public sealed record OfferSpec
{
    public required string Name { get; init; }

    public required string Caption { get; init; }

    /// <summary>The price line under the caption ("$2 000", "FREE").</summary>
    public required string Price { get; init; }

    /// <summary>The coins a paid offer takes, weighed against the coins held; null for a free one.</summary>
    public float? Coins { get; init; }

    public required string Note { get; init; }

    public required string Key { get; init; }

    /// <summary>What the shortcut does, as the help overlay lists it.</summary>
    public required string KeyLabel { get; init; }

    public required ButtonStyle Style { get; init; }

    public required Action OnClick { get; init; }
}
