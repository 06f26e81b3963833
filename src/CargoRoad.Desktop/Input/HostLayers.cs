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

    // The card's close button answers to Esc and Enter alike, and to pad A; B goes back. Made once: read each frame.
    private static readonly string[] CardKeys = ["Escape", "Enter", "KpEnter"];
    private static readonly string[] CardPadButtons = ["A", "B"];
    private static readonly string[] HelpKeys = ["Escape", "Right", "Left", "PageDown", "PageUp"];
    private static readonly string[] HelpPadButtons = ["B", "DPadRight", "DPadLeft"];

    /// <summary>
    /// What a key or pad button the help took does there: -1 or 1 turns its page, 0 closes it (Esc, pad B).
    /// </summary>
    public static int HelpTurn(string name) => name switch
    {
        "Right" or "PageDown" or "DPadRight" => 1,
        "Left" or "PageUp" or "DPadLeft" => -1,
        _ => 0,
    };

    /// <summary>Keys, by the game's names, that the layer takes while it is on top: they act on it alone.</summary>
    public static IReadOnlyList<string> KeysTakenBy(Layer layer) => layer switch
    {
        Layer.AdCard => CardKeys,
        Layer.Help => HelpKeys,
        _ => [],
    };

    /// <summary>Pad buttons the layer takes.</summary>
    public static IReadOnlyList<string> PadButtonsTakenBy(Layer layer) => layer switch
    {
        Layer.AdCard => CardPadButtons,
        Layer.Help => HelpPadButtons,
        _ => [],
    };
}
