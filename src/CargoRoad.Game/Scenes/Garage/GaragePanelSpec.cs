namespace CargoRoad.Game.Scenes.Garage;

/// <summary>A garage panel's frame: its name, its title and how tall it is.</summary>
internal sealed record GaragePanelSpec
{
    public required string Name { get; init; }

    /// <summary>The title at the panel's top left.</summary>
    public required string Title { get; init; }

    public required float Height { get; init; }
}
