using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Players;

/// <summary>
/// What a first-time player can read and reach: the texts shown, the buttons by the caption printed on them, the
/// value printed beside a caption, and the places on the map by the name beside their icon. Nothing is looked up
/// by an internal name, so a player built on this presses only what the screen offers.
/// </summary>
public static class OnScreen
{
    /// <summary>A place on the open map: its icon, the name printed beside it, and whether the here-ring shows on it.</summary>
    public readonly record struct MapPlace(UiButton Icon, string Title, bool Here);

    /// <summary>Every text shown now, in tree order.</summary>
    public static IReadOnlyList<UiText> Texts(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var found = new List<UiText>();
        stage.Visit(e =>
        {
            if (e.Get<UiText>() is { IsActive: true } text && text.Text.Length > 0) found.Add(text);
        });
        return found;
    }

    /// <summary>The first text shown that starts with <paramref name="start"/>, or null.</summary>
    public static string? TextStarting(Stage stage, string start) =>
        Texts(stage).FirstOrDefault(t => t.Text.StartsWith(start, StringComparison.Ordinal))?.Text;

    public static bool Shows(Stage stage, string text) => Texts(stage).Any(t => t.Text == text);

    /// <summary>The button showing <paramref name="caption"/> that a finger on its centre would hit, or null.</summary>
    public static UiButton? Button(Stage stage, string caption)
    {
        ArgumentNullException.ThrowIfNull(stage);
        UiButton? found = null;
        stage.Visit(e =>
        {
            if (found is null && e.Get<UiButton>() is { } button && CaptionOf(button) == caption && CanTouch(stage, button)) found = button;
        });
        return found;
    }

    /// <summary>Whether a finger on the control's centre would hit it now.</summary>
    public static bool CanTouch(Stage stage, UiControl control)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(control);
        return control.AcceptsInput && control.Rect is { } rect && stage.Ui.HitTest(rect.GetCorners().Center) == control;
    }

    /// <summary>What is printed on a button: its own text, else its first text inside.</summary>
    public static string CaptionOf(UiButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Entity.Get<UiText>()?.Text ?? button.Entity.GetInChildren<UiText>()?.Text ?? "";
    }

    /// <summary>The texts shown on the same plate as a shown <paramref name="caption"/>: "STOCK" gives the stock, "COINS" the coins.</summary>
    public static IReadOnlyList<UiText> ValuesBeside(Stage stage, string caption) =>
        [.. Texts(stage)
            .Where(t => t.Text == caption && t.Entity.Parent is not null)
            .SelectMany(t => t.Entity.Parent!.Children
                .Select(c => c.Get<UiText>())
                .OfType<UiText>()
                .Where(v => v != t && v.IsActive))];

    /// <summary>The whole number printed beside <paramref name="caption"/>, or null when none is shown.</summary>
    public static int? NumberBeside(Stage stage, string caption)
    {
        foreach (var value in ValuesBeside(stage, caption))
        {
            var digits = new string([.. value.Text.Where(char.IsAsciiDigit)]);
            if (digits.Length > 0 && int.TryParse(digits, out var n)) return n;
        }
        return null;
    }

    /// <summary>Every coin count shown now: the amounts printed beside a "COINS" caption, and every live wallet's coin label.</summary>
    public static IReadOnlyList<UiText> CoinLabels(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var labels = new List<UiText>(ValuesBeside(stage, "COINS"));
        stage.Visit(e =>
        {
            if (e.Get<Score>() is { IsActive: true, textCoin: { IsActive: true } coins } && !labels.Contains(coins)) labels.Add(coins);
        });
        return labels;
    }

    /// <summary>The places on the land of the open map whose icon can be touched.</summary>
    public static IReadOnlyList<MapPlace> MapPlaces(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var found = new List<MapPlace>();
        stage.Visit(e =>
        {
            if (e.Get<IconMaps>() is not { IsActive: true } place || e.Get<UiButton>() is not { } icon || !CanTouch(stage, icon)) return;
            // The name is printed beside the icon, in the icon's group.
            var title = e.Parent?.Children.Where(c => c != e).Select(c => c.Get<UiText>()).OfType<UiText>().FirstOrDefault(t => t.IsActive)?.Text;
            if (title != null) found.Add(new MapPlace(icon, title, place.point?.ActiveInHierarchy == true));
        });
        return found;
    }
}
