using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// Builds screen elements from descriptions into a parent and returns what callers wire: the entity, the text or the
/// control. Controls are in Kit.Controls.cs, dials in Kit.Gauge.cs.
/// </summary>
public static partial class Kit
{
    /// <summary>
    /// A detached canvas root named <paramref name="name"/> that fills the screen on <paramref name="layer"/>; the
    /// caller adds it to the stage once its children are built.
    /// </summary>
    public static Entity Canvas(string name, CanvasLayer layer)
    {
        ArgumentNullException.ThrowIfNull(name);
        var root = new Entity(name);
        root.Add(new UiCanvas { SortingOrder = (int)layer });
        root.Add<UiRect>().FillParent();
        return root;
    }

    /// <summary>An empty rect: a group to place children in.</summary>
    public static Entity Rect(Entity parent, string name, Place place)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(place);
        var e = parent.AddChild(new Entity(name));
        place.ApplyTo(e.Add<UiRect>());
        return e;
    }

    public static Entity Panel(Entity parent, PanelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var e = Element(parent, setup);
        setup.Style.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        return e;
    }

    public static UiText Label(Entity parent, LabelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return Text(Element(parent, setup), setup.Text, setup.Style);
    }

    public static Entity Badge(Entity parent, BadgeSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var e = Element(parent, setup);
        setup.Style.Plate.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        Text(e, setup.Text, setup.Style.Text);
        return e;
    }

    /// <summary>A message panel: title on top, the message and the hint below it, each a full-width line.</summary>
    public static Entity Message(Entity parent, MessageSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var panel = Panel(parent, new PanelSpec { Name = setup.Name, Place = setup.Place, Note = setup.Note, Style = Styles.Message });
        var width = SizeOf(panel).X - 40;
        Label(panel, new LabelSpec { Name = "Title", Text = setup.Title, Place = Place.Top(new(0, 12), new(width, 40)), Style = setup.TitleStyle });
        Label(panel, new LabelSpec { Name = "Message", Text = setup.Text, Place = Place.Centre(new(0, 10), new(width, 28)), Style = Styles.Body });
        Label(panel, new LabelSpec { Name = "Hint", Text = setup.Hint, Place = Place.Centre(new(0, 40), new(width, 26)), Style = Styles.Hint });
        panel.SetActive(setup.Shown);
        return panel;
    }

    /// <summary>A rect placed as the description says, carrying its help note.</summary>
    private static Entity Element(Entity parent, ElementSpec setup)
    {
        var e = Rect(parent, setup.Name, setup.Place);
        if (setup.Note is { } note) e.Add(new UiHelpNote { Text = note });
        return e;
    }

    private static UiText Text(Entity e, string text, LabelStyle style)
    {
        var label = e.Add(new UiText { Text = text });
        style.ApplyTo(label);
        return label;
    }

    // A rect that fills its parent has the parent's size, which rounding and circles need.
    private static System.Numerics.Vector2 SizeOf(Entity e) => e.Get<UiRect>()!.LayoutRect.Size;
}
