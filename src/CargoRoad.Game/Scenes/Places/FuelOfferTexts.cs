using System.Globalization;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>What a paid fuel offer says, at a fuel station's panel and on the road's out-of-fuel panel alike.</summary>
internal readonly record struct FuelOfferTexts(FuelOffer Offer)
{
    private string Fuel => Offer.Fuel.ToString("0", CultureInfo.InvariantCulture);

    private string Coins => Score.CoinText(Offer.Coins);

    public string Name => $"Fuel {Fuel} offer";

    public string Caption => $"+{Fuel} FUEL";

    public string Note => $"+{Fuel} FUEL for {Coins}; the tank never fills past full.";

    /// <summary>The shortcut's line in the controls list.</summary>
    public string Does => $"Buy {Fuel} fuel for {Coins}";
}
