using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The wallet on screen: coins and diamonds on a small plate, with the scene's wallet behind them.</summary>
public static class WalletBar
{
    public static readonly System.Numerics.Vector2 Size = new(290, 52);

    /// <summary>Builds the bar into a screen's root; top left by default, clear of the road plate's row.</summary>
    public static WalletBarParts Build(Entity parent, Place? where = null)
    {
        var bar = Kit.Panel(parent, new PanelSpec
        {
            Name = "Wallet",
            Place = where ?? Place.TopLeft(new(16, 76), Size),
            Note = "Coins pay for fuel, upgrades and cars; diamonds are the second currency.",
        });
        var coins = Column(bar, "Coins", "COINS", Place.Left(new(8, 0), new(156, 44)), Score.CoinText(0));
        var diamonds = Column(bar, "Diamonds", "DIAMONDS", Place.Right(new(-8, 0), new(110, 44)), "0");
        var wallet = bar.Add(new Score { textCoin = coins, textBerlian = diamonds });
        Kit.ShowCoins(coins);
        return new WalletBarParts { Root = bar, Wallet = wallet, Coins = coins, Diamonds = diamonds };
    }

    // An amount over its caption on an inset plate.
    private static Engine.UI.UiText Column(Entity bar, string name, string caption, Place place, string start)
    {
        var plate = Kit.Panel(bar, new PanelSpec { Name = name, Place = place, Style = PlaceStyles.Row });
        Kit.Label(plate, new LabelSpec { Name = "Caption", Text = caption, Place = Place.Top(new(0, 3), new(place.Size.X - 8, 12)), Style = Styles.SmallCaption with { FontSize = 10 } });
        return Kit.Label(plate, new LabelSpec { Name = "Amount", Text = start, Place = Place.Bottom(new(0, -3), new(place.Size.X - 8, 24)), Style = Styles.Readout with { FontSize = 20 } });
    }
}
