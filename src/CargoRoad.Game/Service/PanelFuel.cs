using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Service;

/// <summary>The road's low-fuel offers: a little fuel, more fuel for a better rate, or a full tank for an advertisement.</summary>
public class PanelFuel : Behaviour
{
    /// <summary>The small paid offer: 10 units of fuel for 10 coins.</summary>
    public static readonly FuelOffer Fuel10 = new(10, 10);
    /// <summary>The big paid offer: 50 units of fuel for 80 coins.</summary>
    public static readonly FuelOffer Fuel80 = new(80, 50);

    public void Fuel_10() => Buy(Fuel10);

    public void Fuel_80() => Buy(Fuel80);

    public void Fuel_Ads() => FuelReward.LoadReward();

    private void Buy(FuelOffer offer)
    {
        if (Score.coin < offer.Coins) return;
        Score.coin -= offer.Coins;
        if (FuelBar.instance.IsAlive()) FuelBar.instance.reFuel(offer.Fuel);
        Score.SaveCoins(Stage);
    }
}
