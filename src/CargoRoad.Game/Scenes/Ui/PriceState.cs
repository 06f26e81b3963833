using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// A buying button weighed against the coins held. While they fall short of its price it is drawn unavailable (a
/// grey plate, the price in red), and a click says on its panel's notice line what is needed. The purchase is
/// still asked, and does nothing, as every purchase does when the coins fall short.
/// </summary>
public sealed class PriceState : Behaviour
{
    /// <summary>The button's plate; drawn grey while short.</summary>
    public UiImage? Plate { get; init; }

    /// <summary>The plate's own colour, put back once the coins suffice.</summary>
    public Color32 PlateColour { get; init; }

    /// <summary>The price's text; drawn red while short.</summary>
    public UiText? Label { get; init; }

    /// <summary>The price text's own colour.</summary>
    public Color32 LabelColour { get; init; }

    public Func<float?> Price { get; init; } = () => null;

    public NoticeLine? Notice { get; init; }

    /// <summary>The purchase the click asks for.</summary>
    public Action? Buy { get; init; }

    /// <summary>The coins held fall short of the price, as drawn at the last frame's end.</summary>
    public bool Short { get; private set; }

    // The look has been set once, so later frames only touch it on a change.
    private bool _drawn;

    /// <summary>The click: says why first when the coins fall short, so a message the purchase writes itself wins.</summary>
    public void Click()
    {
        if (Falls(out var price)) Notice?.Say(Money.NotEnough(price));
        Buy?.Invoke();
        Draw();
    }

    protected override void OnActivate() => Draw();

    protected override void OnFrameEnd() => Draw();

    // A price label may stay on screen without its button (a trailer already owned): it must not stay red.
    protected override void OnDeactivate()
    {
        if (Plate != null) Plate.Color = PlateColour;
        if (Label != null) Label.Color = LabelColour;
        Short = false;
        _drawn = false;
    }

    private void Draw()
    {
        var falls = Falls(out _);
        if (falls == Short && _drawn) return;
        _drawn = true;
        Short = falls;
        if (Plate != null) Plate.Color = falls ? Palette.Unavailable : PlateColour;
        if (Label != null) Label.Color = falls ? Palette.ShortPrice : LabelColour;
    }

    private bool Falls(out float price)
    {
        var asked = Price();
        price = asked ?? 0;
        return asked is not null && Entity.Stage is { } stage && Money.Held(stage) < price;
    }
}
