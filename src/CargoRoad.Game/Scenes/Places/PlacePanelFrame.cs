using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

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
    private const float Pad = 16;
    private const float LinesTop = 76;
    private const float LineHeight = 22;

    /// <summary>The panel with its header; its height leaves room for <paramref name="rows"/> rows, the given extra and the trip row.</summary>
    public static Entity Open(Entity parent, PlacePanelSpec spec, string kind, int rows, float extra)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(spec);
        var height = BelowRows(rows) + extra + TripHeight + Pad;
        var place = spec.Place;
        var panel = Kit.Panel(parent, new PanelSpec
        {
            Name = place.Name + " panel",
            Place = Ui.Place.At(spec.Anchor, spec.Offset, new Vector2(Width, height)),
            Style = Styles.Message,
        });
        Kit.Label(panel, new LabelSpec { Name = "Title", Text = place.DisplayTitle, Place = Ui.Place.Top(new(0, 14), new(Inner, 36)), Style = PlaceStyles.Title });
        Kit.Label(panel, new LabelSpec { Name = "Kind", Text = kind, Place = Ui.Place.Top(new(0, 52), new(Inner, 16)), Style = PlaceStyles.Kind });
        // One line sits in the middle of the band two lines would fill.
        string?[] lines = [PlaceLines.Buys(place, spec.World), PlaceLines.Makes(place, spec.World)];
        var shown = lines.OfType<string>().ToArray();
        var top = shown.Length == 1 ? LinesTop + LineHeight / 2 : LinesTop;
        for (var i = 0; i < shown.Length; i++)
            Kit.Label(panel, new LabelSpec { Name = "Trade " + i, Text = shown[i], Place = Ui.Place.Top(new(0, top + i * LineHeight), new(Inner, LineHeight)), Style = PlaceStyles.Trade });
        return panel;
    }

    /// <summary>Where the space under the given number of rows starts.</summary>
    public static float BelowRows(int rows) => RowTop + rows * (RowHeight + RowGap);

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

    /// <summary>A button that says what it does over its price; returns the button and the price label.</summary>
    public static (UiButton Button, UiText Price) PriceButton(Entity panel, PriceButtonSpec spec)
    {
        var button = Kit.Button(panel, new ButtonSpec
        {
            Name = spec.Name,
            Place = spec.Place,
            Style = spec.Style,
            Note = spec.Note,
            OnClick = spec.OnClick,
            Shortcuts = spec.Shortcuts,
        });
        var width = spec.Place.Size.X - 12;
        Kit.Label(button.Entity, new LabelSpec { Name = "Caption", Text = spec.Caption, Place = Ui.Place.Top(new(0, 6), new(width, 16)), Style = PlaceStyles.ButtonCaption });
        var price = Kit.Label(button.Entity, new LabelSpec { Name = "Price", Text = spec.Price, Place = Ui.Place.Bottom(new(0, -5), new(width, 24)), Style = PlaceStyles.ButtonPrice });
        return (button, price);
    }

    /// <summary>
    /// The claim or sell buttons side by side at the bottom, with the line shown instead of them while the car is
    /// elsewhere, and the behaviour that chooses between the two.
    /// </summary>
    public static (DepotEntry Entry, UiButton[] Buttons) TripRow(Entity panel, string placeName, string awayText, params TripButtonSpec[] trips)
    {
        var width = (Inner - (trips.Length - 1) * 16) / trips.Length;
        var buttons = new UiButton[trips.Length];
        for (var i = 0; i < trips.Length; i++)
        {
            var x = -Inner / 2 + width / 2 + i * (width + 16);
            buttons[i] = Kit.Button(panel, new ButtonSpec
            {
                Name = trips[i].Name,
                Caption = trips[i].Caption,
                Place = Ui.Place.Bottom(new(x, -Pad), new(width, TripHeight)),
                Style = PlaceStyles.Trip,
                Note = trips[i].Note,
                OnClick = trips[i].OnClick,
                Shortcuts = [trips[i].Shortcut],
            });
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
            openNotes = [.. trips.Select(t => t.Note)],
            awayNote = away,
        });
        return (entry, buttons);
    }
}
