using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

public static partial class Kit
{
    /// <summary>A label that shows the coins held, always the current amount (see <see cref="CoinLabel"/>).</summary>
    public static UiText Coins(Entity parent, LabelSpec setup)
    {
        var label = Label(parent, setup);
        ShowCoins(label);
        return label;
    }

    /// <summary>Makes an existing text show the coins held from now on.</summary>
    public static CoinLabel ShowCoins(UiText label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return label.Entity.Get<CoinLabel>() ?? label.Entity.Add(new CoinLabel { Label = label });
    }

    /// <summary>A panel's message line, showing <see cref="LabelSpec.Text"/> while there is nothing to say.</summary>
    public static NoticeLine Notice(Entity parent, LabelSpec setup) => Notice(Label(parent, setup));

    /// <summary>Makes an existing line a message line; what it shows now is its resting text.</summary>
    public static NoticeLine Notice(UiText line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.Entity.Get<NoticeLine>() ?? line.Entity.Add(new NoticeLine { Label = line, Resting = line.Text });
    }

    /// <summary>A button that buys: <see cref="ButtonSpec.OnClick"/> is the purchase, weighed as <paramref name="price"/> says.</summary>
    public static UiButton PriceButton(Entity parent, ButtonSpec setup, PriceSpec price)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var button = Button(parent, setup with { OnClick = null });
        Priced(button, setup.OnClick, price);
        return button;
    }

    /// <summary>
    /// Weighs a button built without a click against the coins held: <paramref name="buy"/> is its purchase. The
    /// button and its price look unavailable while the coins fall short, and a click then says why.
    /// </summary>
    public static PriceState Priced(UiButton button, Action? buy, PriceSpec price)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(price);
        var plate = button.Entity.Get<UiImage>();
        var label = price.Label ?? button.Entity.Get<UiText>();
        var state = button.Entity.Add(new PriceState
        {
            Plate = plate,
            PlateColour = plate?.Color ?? Color32.White,
            Label = label,
            LabelColour = label?.Color ?? Color32.White,
            Price = price.Price,
            Notice = price.Notice,
            Buy = buy,
        });
        button.Click += state.Click;
        return state;
    }
}
