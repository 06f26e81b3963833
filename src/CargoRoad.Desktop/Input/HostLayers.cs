namespace CargoRoad.Desktop.Input;

/// <summary>
/// The host's own layers over the game, top first: the ad card, then the help. Esc (pad B) closes the topmost one
/// up, and the keys it takes go no further; only with neither up does the game hear Esc, where its own topmost
/// panel closes or, on a bare screen, the settings open.
/// </summary>
public static class HostLayers
{
    public enum Layer
    {
        Game,
        Help,
        AdCard,
    }

    public static Layer Topmost(bool cardUp, bool helpVisible) => cardUp ? Layer.AdCard : helpVisible ? Layer.Help : Layer.Game;

    /// <summary>Keys, by the game's names, that the layer takes while it is on top: they act on it alone.</summary>
    public static IReadOnlyList<string> KeysTakenBy(Layer layer) => layer switch
    {
        // The card's close button answers to Esc and Enter alike.
        Layer.AdCard => ["Escape", "Enter", "KpEnter"],
        Layer.Help => ["Escape"],
        _ => [],
    };

    /// <summary>Pad buttons the layer takes: A presses the card's close button, B goes back.</summary>
    public static IReadOnlyList<string> PadButtonsTakenBy(Layer layer) => layer switch
    {
        Layer.AdCard => ["A", "B"],
        Layer.Help => ["B"],
        _ => [],
    };
}
