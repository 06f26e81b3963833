using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>The message panel of an advertisement remedy: what became of the request, and the close button.</summary>
public sealed record RewardMessageParts
{
    public required Entity Root { get; init; }

    public required UiText Text { get; init; }

    public required UiButton Close { get; init; }
}
