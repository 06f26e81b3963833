using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>The REPLAYS list the settings open: a sheet over theirs with a button for each replay file kept.</summary>
public static class ReplaysList
{
    /// <summary>The most files listed; older ones stay in the folder.</summary>
    public const int Rows = 6;

    public static readonly Vector2 SheetSize = new(640, 470);

    private const float RowTop = 104;

    private const float RowStep = 54;

    private static readonly string[] EscapeKey = ["Escape"];

    private static readonly string[] BackButton = ["B"];

    /// <summary>Builds the list, shut, on the settings' shade; <paramref name="settings"/> is the panel that holds the keys under it.</summary>
    public static ReplaysWindow Build(Entity shade, Entity settings)
    {
        ArgumentNullException.ThrowIfNull(shade);
        // A shade of its own over the settings: they show dimmed, and no pointer reaches them.
        var cover = Kit.Panel(shade, new PanelSpec { Name = "Replays", Style = SettingsStyles.Shade });
        var panel = Kit.Panel(cover, new PanelSpec { Name = "Replays sheet", Place = Place.Centre(Vector2.Zero, SheetSize), Style = SettingsStyles.Sheet });
        Kit.Label(panel, new LabelSpec { Name = "Replays title", Text = "REPLAYS", Place = Place.TopLeft(new(24, 14), new(300, 40)), Style = Styles.Title with { Alignment = TextAlignment.Left } });
        ReplaysWindow? window = null;
        var back = Kit.Button(panel, new ButtonSpec
        {
            Name = "Replays BACK button",
            Caption = "BACK",
            Style = SettingsStyles.Button,
            Place = Place.TopRight(new(-16, 12), new(120, 44)),
            // Above the settings' CLOSE: Esc shuts the list first.
            Shortcuts = [ButtonSpec.Click("Back to the settings", EscapeKey, BackButton, 2)],
            OnClick = () => window?.Close(),
        });
        var message = Kit.Label(panel, new LabelSpec { Name = "Replays message", Text = "", Place = Place.TopLeft(new(24, 66), new(SheetSize.X - 48, 22)), Style = SettingsStyles.ActionName });
        var rows = new List<UiButton>();
        for (var i = 0; i < Rows; i++)
        {
            var row = i;
            rows.Add(Kit.Button(panel, new ButtonSpec
            {
                Name = $"Replay row {i + 1}",
                // Each opening of the list writes the file's name here.
                Caption = "replay",
                Style = SettingsStyles.Window,
                Place = Place.TopLeft(new(24, RowTop + i * RowStep), new(SheetSize.X - 48, 44)),
                OnClick = () => window?.Watch(row),
            }));
        }
        window = cover.Add(new ReplaysWindow { Panel = cover, Settings = settings, Rows = rows, Message = message, Back = back });
        cover.SetActive(false);
        return window;
    }
}
