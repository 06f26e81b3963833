using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The wallet bar: the scene's wallet and its two labels.</summary>
public sealed record WalletBarParts
{
    public required Entity Root { get; init; }

    public required Score Wallet { get; init; }

    public required UiText Coins { get; init; }

    public required UiText Diamonds { get; init; }
}
