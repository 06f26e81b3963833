using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>What a place panel's frame is opened with.</summary>
internal sealed record PlaceFrameSpec
{
    /// <summary>The panel's place and where it stands.</summary>
    public required PlacePanelSpec Panel { get; init; }

    /// <summary>The kind of place the panel is for; a place of another kind is refused.</summary>
    public required PlaceKind Kind { get; init; }

    /// <summary>The line under the title that names the kind.</summary>
    public required string Caption { get; init; }

    /// <summary>How many caption-and-value rows the panel holds.</summary>
    public required int Rows { get; init; }

    /// <summary>Height between the rows and the trip row, for what a panel adds there.</summary>
    public float Extra { get; init; }
}
