using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The trailer panel: while it is open the garage arrows step through the car's trailers, each with its price; it
/// buys trailers with coins and, on the way out, makes the one on display the car's trailer if it is owned.
/// </summary>
public class TrailerButton : Behaviour
{
    /// <summary>Label showing the price of the trailer on display.</summary>
    public UiText? textPrice;
    /// <summary>The buy control, shown only for a trailer not owned.</summary>
    public Entity? buyButton;
    /// <summary>Ownership per slot that the buy control follows; the holder's own array.</summary>
    public bool[] boolValue = [];

    /// <summary>Slot of the trailer on display.</summary>
    public static int index = 0;
    /// <summary>The trailer panel is active, so the arrows step through trailers.</summary>
    public static bool nextButton = false;

    /// <summary>Price of the trailer on display, in coins.</summary>
    public int price;

    /// <summary>The trailer panel, set on creation.</summary>
    public static TrailerButton? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        nextButton = true;
        if (Menu is not { } menu) return;
        menu.LoadTrailerIndex();
        menu.LoadTrailer();
        boolValue = TrailerMenu.valueTrailer;
        ButtonFirstActiv();
    }

    protected override void OnDeactivate() => nextButton = false;

    public void ButtonAktiv(int value)
    {
        if (Menu is not { } menu || value < 0 || value >= boolValue.Length) return;
        buyButton?.SetActive(!boolValue[value]);
        index = value;
        price = menu.Price[value];
        menu.SetTrailer(value);
        if (textPrice != null) textPrice.Text = Score.CoinText(price);
    }

    public void Buy_Button()
    {
        if (Menu is not { } menu || Score.coin < (float)price) return;
        Score.coin -= price;
        menu.SaveTrailer(index);
        TrailerMenu.valueTrailer[index] = true;
        buyButton?.SetActive(false);
        Score.SaveCoins(Stage);
    }

    public void Back_Button()
    {
        if (Menu is not { } menu) return;
        menu.LoadTrailer();
        boolValue = TrailerMenu.valueTrailer;
        if (boolValue[index]) menu.SaveTrailerIndex(index);
        else menu.LoadTrailerIndex();
    }

    private void ButtonFirstActiv() => buyButton?.SetActive(index < boolValue.Length && !boolValue[index]);

    // The panel works on the holder shown last; a car without one (not owned) leaves the panel idle.
    private static TrailerMenu? Menu => TrailerMenu.instance.IsAlive() ? TrailerMenu.instance : null;
}
