namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the garage's MAP and TRAILER buttons open; both belong to screens built elsewhere.</summary>
public sealed record GarageHooks
{
    public required Action OpenMap { get; init; }

    public required Action OpenTrailer { get; init; }
}
