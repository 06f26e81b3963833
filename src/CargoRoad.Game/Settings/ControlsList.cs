using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Settings;

/// <summary>
/// The controls section of the settings: one line per rebindable action with its keys. SET on a line waits for
/// the next key or pad button, which is added to the action or, when the action has it, taken away; Esc (or
/// Start) while waiting changes nothing. Refusals show on the message line.
/// </summary>
public sealed class ControlsList : Behaviour
{
    public const string ReadyText = "SET, then a key: it is added, or taken away if there.";

    public const string CancelledText = Confirmation.NothingChangedText;

    public const string ResetQuestion = "Give every control its own keys again?";

    public const string ResetText = "Every control has its own keys again.";


    public IReadOnlyList<ControlLine> Lines { get; init; } = [];

    public UiText? Message { get; init; }

    /// <summary>The YES / NO that RESET KEYS asks first.</summary>
    public Confirmation? Reset { get; init; }

    /// <summary>Name of the bar a page button shows while its page is listed.</summary>
    public const string LitMark = "Lit mark";

    /// <summary>The page buttons, one per screen: a page shows the lines of the controls acting there.</summary>
    public IReadOnlyList<(ControlScreen Page, UiButton Button)> Pages { get; init; } = [];

    /// <summary>The screen whose controls are listed now.</summary>
    public ControlScreen Page { get; private set; } = ControlScreen.Driving;

    /// <summary>The action waiting for a key, or null.</summary>
    public ControlAction? Waiting { get; private set; }

    protected override void OnFirstFrame()
    {
        ShowPage(Page);
        Refresh();
    }

    /// <summary>Lists the controls of one screen; the page's button shows lit.</summary>
    public void ShowPage(ControlScreen page)
    {
        Cancel();
        Page = page;
        foreach (var line in Lines) line.Keys.Entity.Parent?.SetActive(ControlActions.PageOf(line.Action) == page);
        foreach (var (p, button) in Pages)
        {
            if (button.Entity.Get<UiImage>() is { } plate) plate.Color = p == page ? Palette.Boost : Palette.Neutral;
            button.Entity.FindChild(LitMark)?.SetActive(p == page);
        }
    }

    public void Listen(ControlAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Reset?.Drop();
        Waiting = action;
        Say($"Press a key for {action.Name} (Esc: cancel)");
        Stage.Ui.CaptureNext(Captured);
    }

    /// <summary>Stops waiting for a key, as when the panel closes.</summary>
    public void Cancel()
    {
        if (Waiting == null) return;
        Waiting = null;
        Stage.Ui.CancelCapture();
        Say(ReadyText);
    }

    /// <summary>The panel opens afresh: no question, no key awaited, and the message line back to its hint.</summary>
    public void Reopen()
    {
        Cancel();
        Reset?.Drop();
        Refresh();
        Say(ReadyText);
    }

    public void ResetAll()
    {
        Cancel();
        KeyRebinding.Reset(Stage);
        Refresh();
        Say(ResetText);
    }

    /// <summary>Shows every action's keys as they are now.</summary>
    public void Refresh()
    {
        foreach (var line in Lines) line.Keys.Text = KeyRebinding.Describe(KeyRebinding.KeysOf(Stage.Ui, line.Action));
    }

    private void Captured(CapturedInput input)
    {
        if (Waiting is not { } action) return;
        Waiting = null;
        var cancels = input.IsGamepad
            ? string.Equals(input.Name, "Start", StringComparison.OrdinalIgnoreCase)
            : string.Equals(input.Name, "Escape", StringComparison.OrdinalIgnoreCase);
        if (cancels)
        {
            Say(CancelledText);
            return;
        }
        var refusal = KeyRebinding.Change(Stage, action, input);
        Refresh();
        Say(refusal ?? $"{action.Name}: {KeyRebinding.Describe(KeyRebinding.KeysOf(Stage.Ui, action))}");
    }

    private void Say(string text)
    {
        if (Message != null) Message.Text = text;
    }
}
