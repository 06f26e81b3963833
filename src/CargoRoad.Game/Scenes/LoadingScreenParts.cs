using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>What a scene's loading screen is made of.</summary>
public sealed record LoadingScreenParts
{
    /// <summary>The canvas root; already on the stage. It carries the <see cref="World.Loading"/> behaviour.</summary>
    public required Entity Root { get; init; }

    public required Loading Loading { get; init; }

    /// <summary>The backdrop with everything shown while loading.</summary>
    public required Entity Screen { get; init; }

    public required UiText Percent { get; init; }

    public required UiSlider Bar { get; init; }
}
