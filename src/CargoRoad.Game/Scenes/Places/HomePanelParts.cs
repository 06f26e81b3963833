using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The home place's page: its info panel and the garage button.</summary>
public sealed record HomePanelParts
{
    public required Entity Root { get; init; }

    public required UiButton Garage { get; init; }

    public required GarageDoor Door { get; init; }
}
