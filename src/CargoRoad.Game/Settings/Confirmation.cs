using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>
/// A YES / NO pair beside a button whose act cannot be undone (QUIT, RESET KEYS): the button only asks, the
/// question shows on a message line, and the act runs on YES alone. NO, closing the panel or reopening it drops
/// the question.
/// </summary>
public sealed class Confirmation : Behaviour
{
    public const string NothingChangedText = "Nothing changed.";

    /// <summary>The YES and NO buttons; hidden while nothing is asked.</summary>
    public Entity? Choices { get; init; }

    public UiButton? No { get; init; }

    public UiText? Message { get; init; }

    private Action? _yes;

    public bool IsAsking => Choices is { ActiveSelf: true };

    protected override void OnCreate() => Choices?.SetActive(false);

    public void Ask(string question, Action yes)
    {
        ArgumentNullException.ThrowIfNull(question);
        ArgumentNullException.ThrowIfNull(yes);
        // One question at a time: a YES left showing elsewhere on the panel would answer a question no longer asked.
        var top = Entity;
        while (top.Parent != null) top = top.Parent;
        foreach (var other in top.GetAllInChildren<Confirmation>(includeInactive: true))
        {
            if (other != this) other.Drop();
        }
        _yes = yes;
        if (Message != null) Message.Text = question;
        Choices?.SetActive(true);
        // A keyboard or pad player lands on NO, so two presses of Enter never do the act by mistake.
        if (Stage.Ui.Focused != null && No != null) Stage.Ui.Focus(No);
    }

    public void Yes()
    {
        var act = _yes;
        Drop();
        act?.Invoke();
    }

    public void Refuse()
    {
        if (!IsAsking) return;
        Drop();
        if (Message != null) Message.Text = NothingChangedText;
    }

    /// <summary>Forgets the question without a word, as when the panel closes.</summary>
    public void Drop()
    {
        _yes = null;
        Choices?.SetActive(false);
    }
}
