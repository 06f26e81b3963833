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

    public static Entity Panel(Entity parent, PanelSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var e = Element(parent, spec);
        spec.Style.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        return e;
    }

    public static UiText Label(Entity parent, LabelSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        return Text(Element(parent, spec), spec.Text, spec.Style);
    }

    public static Entity Badge(Entity parent, BadgeSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var e = Element(parent, spec);
        spec.Style.Plate.ApplyTo(e.Add<UiImage>(), SizeOf(e));
        Text(e, spec.Text, spec.Style.Text);
        return e;
    }

    /// <summary>A message panel: title on top, the message and the hint below it, each a full-width line.</summary>
    public static Entity Message(Entity parent, MessageSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var panel = Panel(parent, new PanelSpec { Name = spec.Name, Place = spec.Place, Note = spec.Note, Style = Styles.Message });
        var width = SizeOf(panel).X - 40;
        Label(panel, new LabelSpec { Name = "Title", Text = spec.Title, Place = Place.Top(new(0, 12), new(width, 40)), Style = spec.TitleStyle });
        Label(panel, new LabelSpec { Name = "Message", Text = spec.Text, Place = Place.Centre(new(0, 10), new(width, 28)), Style = Styles.Body });
        Label(panel, new LabelSpec { Name = "Hint", Text = spec.Hint, Place = Place.Centre(new(0, 40), new(width, 26)), Style = Styles.Hint });
        panel.SetActive(spec.Shown);
        return panel;
    }

    /// <summary>A rect placed as the description says, carrying its help note.</summary>
    private static Entity Element(Entity parent, ElementSpec spec)
    {
        var e = Rect(parent, spec.Name, spec.Place);
        if (spec.Note is { } note) e.Add(new UiHelpNote { Text = note });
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
