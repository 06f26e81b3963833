using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>
/// The REPLAYS list over the settings: the replay files in the data folder, newest first, one button each. A
/// press asks the host to show that replay; the game closes with its closing save while it plays and opens
/// again after. BACK (Esc, pad B) returns to the settings.
/// </summary>
public sealed class ReplaysWindow : Behaviour
{
    public const string NoneText = "No replays yet. F9 keeps the last minute of play.";

    public const string SomeText = "Replays in the data folder, newest first. Press one to watch it.";

    /// <summary>The list's sheet; hidden while shut.</summary>
    public Entity? Panel { get; init; }

    /// <summary>The settings panel under it, which holds the keys again when the list shuts.</summary>
    public Entity? Settings { get; init; }

    /// <summary>One button a file, the newest at the top; those without a file hide.</summary>
    public IReadOnlyList<UiButton> Rows { get; init; } = [];

    public UiText? Message { get; init; }

    public UiButton? Back { get; init; }

    private readonly List<string> _names = [];

    public bool IsOpen => Panel is { ActiveSelf: true };

    /// <summary>The files the rows show now.</summary>
    public IReadOnlyList<string> Names => _names;

    public void Open()
    {
        if (Panel == null) return;
        // Read before the list takes the keys: a new scope starts without a focus.
        var keyboard = Stage.Ui.Focused != null;
        _names.Clear();
        _names.AddRange(Stage.Services.Replays.List().Take(Rows.Count));
        for (var i = 0; i < Rows.Count; i++)
        {
            var shown = i < _names.Count;
            Rows[i].Entity.SetActive(shown);
            if (shown && Rows[i].Entity.GetInChildren<UiText>() is { } caption) caption.Text = _names[i];
        }
        if (Message != null) Message.Text = _names.Count == 0 ? NoneText : SomeText;
        Panel.SetActive(true);
        Stage.Ui.Modal = Panel;
        // A keyboard or pad player lands on the newest file, or on BACK when there is none.
        if (keyboard) Stage.Ui.Focus(_names.Count > 0 ? Rows[0] : Back);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Panel!.SetActive(false);
        if (Stage.Ui.Modal == Panel) Stage.Ui.Modal = Settings;
    }

    public void Watch(int row)
    {
        if (row < 0 || row >= _names.Count) return;
        Stage.Services.Replays.Watch(_names[row]);
    }
}
