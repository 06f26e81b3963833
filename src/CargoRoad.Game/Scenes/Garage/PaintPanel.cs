/*
 * Assembles the panel where the player mixes a car colour from three sliders, and wires its
 * controls to a ColorMenu. Channel makes each caption, swatch and slider; the menu is then created
 * from those sliders and swatches and attached to the panel's root, while every control reaches it
 * through a captured variable. Slider changes and the buy and reset buttons only call the menu,
 * whereas BACK also runs the caller's close action. The frame comes back inactive, so the caller
 * has to activate the root to show the panel.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The paint panel: a slider with its swatch per channel, and buy, reset and back.</summary>
public static class PaintPanel
{
    public const string Title = "PAINT";

    /// <summary>The buy button's caption, with the paint's price: "BUY $500".</summary>
    public static readonly string BuyCaption = "BUY " + Score.CoinText(ColorMenu.Price);

    /// <summary>Built hidden; <paramref name="close"/> is what leaving by BACK does after the stored colour returns.</summary>
    public static PaintPanelParts Build(Entity parent, Action close)
    {
        var root = GaragePanelFrame.Open(parent, new GaragePanelSpec { Name = "Paint panel", Title = Title, Height = 212 });
        // The controls reach the menu, which is made with the sliders and swatches below.
        ColorMenu? menu = null;
        // The lambdas capture the variable, not its present null, so they find the menu once it is
        // assigned below. Until then the null-conditional call makes a slider change do nothing.
        // The columns stand 290 apart and captions are 260 wide, which leaves 30 between them.
        var red = Channel(root, -290, "RED", new Color32(230, 60, 50), ("Q", "A"), () => menu?.red_Slider());
        var green = Channel(root, 0, "GREEN", new Color32(60, 190, 80), ("W", "S"), () => menu?.green_Slider());
        var blue = Channel(root, 290, "BLUE", new Color32(60, 120, 230), ("E", "D"), () => menu?.blue_Slider());
        // The key hint also says why the paint could not be bought.
        var notice = Kit.Notice(GaragePanelFrame.KeyHint(root, "Keys: Red Q/A, Green W/S, Blue E/D", 184));
        var buy = Kit.PriceButton(root, new ButtonSpec
        {
            Name = BuyCaption + " button",
            Caption = BuyCaption,
            Place = GaragePanelFrame.Row(-220, 130, 200),
            Style = GarageStyles.Buy,
            Note = $"BUY: keeps the colour on the sliders for {Money.Coins(ColorMenu.Price)}; BACK without buying puts the old colour back.",
            Shortcuts = [ControlActions.BuyPaint.Shortcut(), ButtonSpec.Click(ControlActions.BuyPaint.Label, ["Enter"])],
            OnClick = () => menu?.Buy_Color(),
        }, new PriceSpec { Price = () => ColorMenu.Price, Notice = notice });
        var reset = Kit.Button(root, new ButtonSpec
        {
            Name = "RESET button",
            Caption = "RESET",
            Place = GaragePanelFrame.Row(0, 130, 200),
            Style = GarageStyles.Action,
            Note = "RESET: white paint, free and kept at once.",
            Shortcuts = [ControlActions.WhitePaint.Shortcut()],
            OnClick = () => menu?.Reset_Color(),
        });
        // The caller's close reads the parts this method returns, so it may only run from a click
        // after Build has finished, never while the panel is being built.
        var back = Kit.Button(root, new ButtonSpec
        {
            Name = "BACK button",
            Caption = "BACK",
            Place = GaragePanelFrame.Row(220, 130, 200),
            Style = GarageStyles.Action,
            Shortcuts = [ButtonSpec.Click("Leave the paint", ["Escape"])],
            OnClick = () =>
            {
                // The menu goes first, so the stored colour is back before close hides the panel
                // and brings the other controls back.
                menu?.Back();
                close();
            },
        });
        // This must come after the three Channel calls, whose sliders and swatches it takes, and
        // the assignment is what brings the handlers above to life.
        menu = root.Add(new ColorMenu
        {
            redSlider = red.Slider,
            redBackground = red.Swatch,
            greenSlider = green.Slider,
            greenBackground = green.Swatch,
            blueSlider = blue.Slider,
            blueBackground = blue.Swatch,
        });
        return new PaintPanelParts
        {
            Root = root,
            Menu = menu,
            Red = red.Slider,
            Green = green.Slider,
            Blue = blue.Slider,
            Buy = buy,
            Reset = reset,
            Back = back,
            Notice = notice,
        };
    }

    /// <summary>
    /// Places one channel around its column centre x: the swatch spans x - 128 to x - 92 and the
    /// slider x - 78 to x + 122, so the two never overlap. The slider starts at its maximum of 255.
    /// </summary>
    private static (UiSlider Slider, UiImage Swatch) Channel(Entity root, float x, string name, Color32 fill, (string Up, string Down) keys, Action changed)
    {
        var caption = GaragePanelFrame.Caption(root, name, x, 52, 260);
        var swatch = Kit.Panel(root, new PanelSpec { Name = name + " swatch", Place = Place.Top(new(x - 110, 80), new(36, 36)), Style = GarageStyles.Swatch });
        var slider = Kit.Slider(root, new SliderSpec
        {
            Name = name + " slider",
            Place = Place.Top(new(x + 22, 84), new(200, 28)),
            Max = 255,
            Value = 255,
            Style = Styles.Slider with { Fill = fill },
            Shortcuts = GaragePanelFrame.Nudge(name, keys.Up, keys.Down),
            OnChange = _ => changed(),
        });
        // The readout rewrites the caption from the slider's value, rounded to a whole number:
        // 127.6 on the red slider reads "RED  128".
        GaragePanelFrame.ShowValue(caption, slider, name, GarageTexts.Channel);
        return (slider, swatch.Get<UiImage>()!);
    }
}
