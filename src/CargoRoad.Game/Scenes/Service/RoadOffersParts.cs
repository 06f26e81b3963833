namespace CargoRoad.Game.Scenes.Service;

/// <summary>The remedies of a road: the overheat and low-fuel offers and the message panel of each advertisement.</summary>
public sealed record RoadOffersParts
{
    public required OfferPanelParts Overheat { get; init; }

    public required OfferPanelParts Fuel { get; init; }

    public required RewardMessageParts RepairMessage { get; init; }

    public required RewardMessageParts FuelMessage { get; init; }
}
