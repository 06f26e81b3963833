using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// What the three place panels share: the plate with the place's title, its kind and its trade lines on top,
/// rows of a caption and a value, two-line buttons (what it does over its price), and the trip row at the bottom.
/// </summary>
internal static class PlacePanelFrame
{
    public const float Width = 560;
    public const float Inner = 520;
    public const float RowTop = 132;
    public const float RowHeight = 30;
    public const float RowGap = 6;
    public const float TripHeight = 56;

    /// <summary>Rows of buying buttons (upgrades, fuel) stand this far from what is above and below them, this tall.</summary>
    public const float ButtonGap = 14;
    public const float ButtonHeight = 56;
    private const float Pad = 16;
    private const float LinesTop = 76;
    private const float LineHeight = 22;

    /// <summary>The panel of a place of the frame's kind, with its header, tall enough for its rows, the extra and the trip row.</summary>
    public static Entity Open(Entity parent, PlaceFrameSpec setup)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(setup);
        var panelSpec = setup.Panel;
        if (panelSpec.Place.Kind != setup.Kind) throw new ArgumentException($"'{panelSpec.Place.Name}' is not a {setup.Kind} place", nameof(setup));
        var height = BelowRows(setup.Rows) + setup.Extra + TripHeight + Pad;
        var place = panelSpec.Place;
        var panel = Kit.Panel(parent, new PanelSpec
        {
            Name = place.Name + " panel",
            Place = Ui.Place.At(panelSpec.Anchor, panelSpec.Offset, new Vector2(Width, height)),
            Style = Styles.Message,
        });
        Kit.Label(panel, new LabelSpec { Name = "Title", Text = place.DisplayTitle, Place = Ui.Place.Top(new(0, 14), new(Inner, 36)), Style = PlaceStyles.Title });
        Kit.Label(panel, new LabelSpec { Name = "Kind", Text = setup.Caption, Place = Ui.Place.Top(new(0, 52), new(Inner, 16)), Style = PlaceStyles.Kind });
        // One line sits in the middle of the band two lines would fill.
        string?[] lines = [PlaceLines.Buys(place, panelSpec.World), PlaceLines.Makes(place, panelSpec.World)];
        var shown = lines.OfType<string>().ToArray();
        var top = shown.Length == 1 ? LinesTop + LineHeight / 2 : LinesTop;
        for (var i = 0; i < shown.Length; i++)
            Kit.Label(panel, new LabelSpec { Name = "Trade " + i, Text = shown[i], Place = Ui.Place.Top(new(0, top + i * LineHeight), new(Inner, LineHeight)), Style = PlaceStyles.Trade });
        return panel;
    }

    /// <summary>Where the space under the given number of rows starts.</summary>
    public static float BelowRows(int rows) => RowTop + rows * (RowHeight + RowGap);

    /// <summary>
    /// The behaviour of a place that buys cargo, wired to its description and to the first two rows: the price it pays and
    /// the imports counted here.
    /// </summary>
    public static T Trade<T>(Entity root, PlacePanelSpec setup, string importsCaption) where T : TradePanel, new()
    {
        var place = setup.Place;
        var trade = place.Trade ?? throw new ArgumentException($"'{place.Name}' has no trade terms", nameof(setup));
        return new T
        {
            namePanel = place.Name,
            icon = setup.Icon,
            PanelGo = setup.GoPanel,
            textKm = setup.DistanceLabel,
            price = trade.Price,
            textprice = Row(root, "PAYS PER ITEM", 0),
            textTotalImport = Row(root, importsCaption, 1),
        };
    }

    /// <summary>A row of a caption on the left and a value on the right; returns the value's label.</summary>
    public static UiText Row(Entity panel, string caption, int index, string value = "0")
    {
        var row = Kit.Panel(panel, new PanelSpec
        {
            Name = caption + " row",
            Place = Ui.Place.Top(new(0, RowTop + index * (RowHeight + RowGap)), new(Inner, RowHeight)),
            Style = PlaceStyles.Row,
        });
        Kit.Label(row, new LabelSpec { Name = "Caption", Text = caption, Place = Ui.Place.Left(new(12, 0), new(300, RowHeight)), Style = PlaceStyles.RowCaption });
        return Kit.Label(row, new LabelSpec { Name = "Value", Text = value, Place = Ui.Place.Right(new(-12, 0), new(180, RowHeight)), Style = PlaceStyles.RowValue });
    }

    /// <summary>
    /// A button that says what it does over its price; returns the button and the price label. With
    /// <paramref name="coins"/> it is weighed against the coins held, its price label the one drawn red when short.
    /// </summary>
    public static (UiButton Button, UiText Price) PriceButton(Entity panel, ButtonSpec setup, string price, PriceSpec? coins = null)
    {
        var button = Kit.Button(panel, setup with { Caption = "", OnClick = coins is null ? setup.OnClick : null });
        var width = setup.Place.Size.X - 12;
        Kit.Label(button.Entity, new LabelSpec { Name = "Caption", Text = setup.Caption, Place = Ui.Place.Top(new(0, 6), new(width, 16)), Style = PlaceStyles.ButtonCaption });
        var label = Kit.Label(button.Entity, new LabelSpec { Name = "Price", Text = price, Place = Ui.Place.Bottom(new(0, -5), new(width, 24)), Style = PlaceStyles.ButtonPrice });
        if (coins is not null) Kit.Priced(button, setup.OnClick, coins with { Label = coins.Label ?? label });
        return (button, label);
    }

    /// <summary>A claim button: it opens the depot to load what this place has ready.</summary>
    public static ButtonSpec ClaimTrip(string caption, string note, Action claim) => new()
    {
        Name = "Claim button",
        Caption = caption,
        Style = PlaceStyles.Trip,
        Note = note,
        OnClick = claim,
        Shortcuts = [ControlActions.Claim.Shortcut()],
    };

    /// <summary>A sell button: it opens the depot to unload for this place's price.</summary>
    public static ButtonSpec SellTrip(Action sell) => new()
    {
        Name = "Sell button",
        Caption = "SELL CARGO",
        Style = PlaceStyles.Trip,
        Note = "SELL CARGO: unload at the depot; each item this place buys pays its price.",
        OnClick = sell,
        Shortcuts = [ControlActions.Sell.Shortcut()],
    };

    /// <summary>
    /// The claim or sell buttons side by side at the bottom, with the line shown instead of them while the car is
    /// elsewhere, and the behaviour that chooses between the two.
    /// </summary>
    public static (DepotEntry Entry, UiButton[] Buttons) TripRow(Entity panel, string placeName, string awayText, params ButtonSpec[] trips)
    {
        var width = (Inner - (trips.Length - 1) * 16) / trips.Length;
        var buttons = new UiButton[trips.Length];
        for (var i = 0; i < trips.Length; i++)
        {
            var x = -Inner / 2 + width / 2 + i * (width + 16);
            buttons[i] = Kit.Button(panel, trips[i] with { Place = Ui.Place.Bottom(new(x, -Pad), new(width, TripHeight)) });
        }
        var away = Kit.Label(panel, new LabelSpec
        {
            Name = "Away note",
            Text = awayText,
            Place = Ui.Place.Bottom(new(0, -Pad), new(Inner, TripHeight)),
            Style = PlaceStyles.Away,
        }).Entity;
        var entry = panel.Add(new DepotEntry
        {
            placeName = placeName,
            buttons = buttons,
            openNotes = [.. trips.Select(t => t.Note ?? "")],
            awayNote = away,
        });
        return (entry, buttons);
    }
}
