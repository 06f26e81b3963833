using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Service;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>What the home scene's repair countdown is made of.</summary>
public sealed record OverheatCountdownParts
{
    /// <summary>The countdown panel: shown while the wait runs.</summary>
    public required Entity Panel { get; init; }

    public required OverheatTime Timer { get; init; }

    public required UiText Time { get; init; }

    public required UiButton Pay { get; init; }

    public required UiButton Ads { get; init; }

    public required RewardMessageParts Message { get; init; }

    /// <summary>The caption over the clock, which also says why the paid repair did nothing.</summary>
    public required NoticeLine Notice { get; init; }
}
