using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>
/// The place panel of a fuel station: three fuel offers for coins, the count of items sold here and the price it
/// pays, and the start of the depot scene to sell.
/// </summary>
public class FuelStation : TradePanel
{
    /// <summary>What the panel says when an offer would add nothing to a full tank.</summary>
    public const string TankFullText = "The tank is full";

    /// <summary>Import count of the station's place, shown on its panel.</summary>
    public int totalImport;

    /// <summary>Tells the player why an offer did nothing; empty while there is nothing to say.</summary>
    public UiText? textMessage;

    /// <summary>The small offer: 10 units of fuel for 10 coins. The middle one adds less than its coins, the big one more.</summary>
    public static readonly FuelOffer Fuel10 = new(10, 10);
    /// <summary>The middle offer: 15 units of fuel for 25 coins.</summary>
    public static readonly FuelOffer Fuel25 = new(25, 15);
    /// <summary>The big offer: 50 units of fuel for 40 coins.</summary>
    public static readonly FuelOffer Fuel50 = new(40, 50);

    public void BuyFuel10() => Buy(Fuel10);

    public void BuyFuel25() => Buy(Fuel25);

    public void BuyFuel50() => Buy(Fuel50);

    protected override void Load()
    {
        totalImport = LoadImports();
        Say("");
    }

    private void Buy(FuelOffer offer)
    {
        var tank = FuelBar.instance;
        var running = tank.IsAlive() && tank.IsActive;
        // Fuel into a full tank would be coins for nothing.
        var level = running ? FuelBar.fuelValue : StoredLevel();
        if (level >= FuelBar.maxTankFuel)
        {
            Say(TankFullText);
            return;
        }
        if (Score.coin < offer.Coins) return;
        Say("");
        Score.coin -= offer.Coins;
        if (running) tank!.reFuel(offer.Fuel);
        else RefuelStored(offer.Fuel);
        Score.SaveCoins(Stage);
    }

    private void Say(string text)
    {
        if (textMessage != null) textMessage.Text = text;
    }

    private float StoredLevel() => Stage.Prefs.GetFloat(SavedKeys.FuelCars, FuelBar.maxTankFuel);

    // Bought where no tank runs (the map of the home scene): the saved level takes the fuel, and the next road's
    // tank starts from it. A level above the tank size known here is kept, never cut down.
    private void RefuelStored(float add)
    {
        var level = StoredLevel();
        FuelBar.fuelValue = Math.Max(level, Math.Min(level + add, FuelBar.maxTankFuel));
        Stage.Prefs.SetFloat(SavedKeys.FuelCars, FuelBar.fuelValue);
    }
}
