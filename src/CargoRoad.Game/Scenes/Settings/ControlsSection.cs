/*
 * Lays out the key bindings as one row per action, with a button per screen that picks which rows
 * show. Build makes the page buttons, then the rows, then the message line and reset below the
 * longest page, and last the ControlsList that the clicks call. Rows of different pages overlap on
 * purpose, so their visibility decides what the player sees. The message label is shared by the
 * list and the reset confirmation.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>The settings' controls section: a page of lines per screen, the message line and the reset.</summary>
public static class ControlsSection
{
    /// <summary>
    /// A row must fit in this: name 150, a gap of 4, keys 242 and SET 72 make 468, which leaves 8
    /// before the button.
    /// </summary>
    public const float Width = 476;

    private const float NameWidth = 150;

    private const float KeysWidth = 242;

    private static readonly Vector2 SetSize = new(72, 24);

    /// <summary>
    /// The page buttons start after the heading at 194, 288 and 382, so the third ends at 472,
    /// inside the width of 476. A fourth would not fit.
    /// </summary>
    private const float HeadingWidth = 190;

    private const float PageGap = 4;

    private static readonly Vector2 PageSize = new(90, 26);

    /// <summary>
    /// The order sets the buttons from left to right, and the first entry is the page shown at the
    /// start. An action on a screen missing here would get a row but no button to show it.
    /// </summary>
    private static readonly (ControlScreen Page, string Caption)[] Pages =
        [(ControlScreen.Driving, "DRIVING"), (ControlScreen.Garage, "GARAGE"), (ControlScreen.Map, "MAP")];

    /// <summary>Builds the section into the sheet with its top-left corner at <paramref name="at"/>.</summary>
    public static ControlsList Build(Entity sheet, Vector2 at, float lineHeight)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var area = Kit.Rect(sheet, "Controls", Place.TopLeft(at, new(Width, 556)));
        Kit.Label(area, new LabelSpec { Name = "Controls heading", Text = "CONTROLS: KEYS / PAD", Place = Place.TopLeft(Vector2.Zero, new(HeadingWidth, 20)), Style = SettingsStyles.Heading });
        // Captured by the clicks before it exists and assigned at the end of Build; until then the
        // null checks make a click do nothing.
        ControlsList? list = null;
        var pages = new List<(ControlScreen Page, UiButton Button)>();
        var x = HeadingWidth + PageGap;
        foreach (var (page, caption) in Pages)
        {
            var button = Kit.Button(area, SettingsPanel.Tap(caption, "", SettingsStyles.Window) with
            {
                Name = page + " keys page",
                Place = Place.TopLeft(new(x, -4), PageSize),
                OnClick = () => list?.ShowPage(page),
            });
            // The page shown wears a bar as well as its colour.
            Kit.Panel(button.Entity, new PanelSpec { Name = ControlsList.LitMark, Place = Place.Bottom(new(0, -3), new(PageSize.X - 24, 3)), Style = SettingsStyles.PageMark });
            pages.Add((page, button));
            x += PageSize.X + PageGap;
        }
        var lines = new List<ControlLine>();
        // Each page's lines start at the top: one page shows at a time.
        var rows = new Dictionary<ControlScreen, int>();
        // Must match the 28 in the row places below, since the message and reset are placed from
        // it.
        var y = 28f;
        foreach (var action in ControlActions.All)
        {
            var page = ControlActions.PageOf(action);
            // A page not met yet counts as 0, so its first row stands at 28 and, with a line
            // height of 28, its second at 56.
            var index = rows.GetValueOrDefault(page);
            rows[page] = index + 1;
            var row = Kit.Rect(area, action.Name + " line", Place.TopLeft(new(0, 28 + index * lineHeight), new(Width, lineHeight - 4)));
            Kit.Label(row, new LabelSpec { Name = "Action", Text = action.Name, Place = Place.Left(Vector2.Zero, new(NameWidth, 24)), Style = SettingsStyles.ActionName });
            var keys = Kit.Label(row, new LabelSpec { Name = "Keys", Text = KeyRebinding.Describe(action.Defaults), Place = Place.Left(new(NameWidth + 4, 0), new(KeysWidth, 24)), Style = SettingsStyles.Keys });
            var set = Kit.Button(row, SettingsPanel.Tap("SET", "", SettingsStyles.Small) with
            {
                Name = "SET " + action.Name,
                Place = Place.Right(Vector2.Zero, SetSize),
                OnClick = () => list?.Listen(action),
            });
            lines.Add(new ControlLine(action, keys, set));
            // The pages share their rows' places: only the first page shows until another is picked.
            row.SetActive(page == Pages[0].Page);
        }
        // The longest page sets the height: 10 rows of 28 give 308, so the message stands at 312
        // and the reset at 338. Max throws if there are no actions.
        y += rows.Values.Max() * lineHeight;
        var message = Kit.Label(area, new LabelSpec { Name = "Controls message", Text = ControlsList.ReadyText, Place = Place.TopLeft(new(0, y + 4), new(Width, 22)), Style = SettingsStyles.Message });
        Confirmation? confirm = null;
        Kit.Button(area, SettingsPanel.Tap("RESET KEYS", "", SettingsStyles.Button) with
        {
            Place = Place.TopLeft(new(0, y + 30), new(200, 44)),
            OnClick = () =>
            {
                // Cancel comes before Ask because the list and the confirmation share the message
                // label, and the question should be the last thing put there.
                list?.Cancel();
                confirm?.Ask(ControlsList.ResetQuestion, () => list?.ResetAll());
            },
        });
        // Starts 12 to the right of the 200-wide reset button.
        confirm = SettingsPanel.Choices(area, "Reset keys", new Vector2(212, y + 30), message);
        list = area.Add(new ControlsList { Lines = lines, Message = message, Reset = confirm, Pages = pages });
        return list;
    }
}
