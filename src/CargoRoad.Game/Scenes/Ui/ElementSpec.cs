namespace CargoRoad.Game.Scenes.Ui;

/// <summary>What every element of a screen has: a name, a place in its parent, and an optional help line.</summary>
public abstract record ElementSpec
{
    public required string Name { get; init; }

    public Place Place { get; init; } = Place.Fill;

    /// <summary>A line for the help overlay, for elements whose meaning is not plain from the screen.</summary>
    public string? Note { get; init; }
}
