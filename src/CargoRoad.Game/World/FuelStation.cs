using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>
/// The place panel of a fuel station: three fuel offers for coins, the count of items sold here and the price it
/// pays, and the start of the depot scene to sell.
/// </summary>
public class FuelStation : TradePanel
{
    /// <summary>Import count of the station's place, shown on its panel.</summary>
    public int totalImport;

    /// <summary>The small offer: 10 units of fuel for 10 coins. The middle one adds less than its coins, the big one more.</summary>
    public static readonly FuelOffer Fuel10 = new(10, 10);
    /// <summary>The middle offer: 15 units of fuel for 25 coins.</summary>
    public static readonly FuelOffer Fuel25 = new(25, 15);
    /// <summary>The big offer: 50 units of fuel for 40 coins.</summary>
    public static readonly FuelOffer Fuel50 = new(40, 50);

    public void BuyFuel10() => Buy(Fuel10);

    public void BuyFuel25() => Buy(Fuel25);

    public void BuyFuel50() => Buy(Fuel50);

    protected override void Load() => totalImport = LoadImports();

    private void Buy(FuelOffer offer)
    {
        if (Score.coin < offer.Coins) return;
        Score.coin -= offer.Coins;
        var tank = FuelBar.instance;
        if (tank.IsAlive() && tank.IsActive) tank.reFuel(offer.Fuel);
        else RefuelStored(offer.Fuel);
        Score.SaveCoins(Stage);
    }

    // Bought where no tank runs (the map of the home scene): the saved level takes the fuel, and the next road's
    // tank starts from it. A level above the tank size known here is kept, never cut down.
    private void RefuelStored(float add)
    {
        var level = Stage.Prefs.GetFloat(SavedKeys.FuelCars, FuelBar.maxTankFuel);
        FuelBar.fuelValue = Math.Max(level, Math.Min(level + add, FuelBar.maxTankFuel));
        Stage.Prefs.SetFloat(SavedKeys.FuelCars, FuelBar.fuelValue);
    }
}
