namespace CargoRoad.Players.Soak;

/// <summary>
/// How a player out to trade leans on the map and the road: to a place with goods, its claim once the stock is
/// there, to the buyer the cargo is made out to, its sell; on the road with cargo, little but the gas. Null leaves a control
/// to the usual weights.
/// </summary>
public static class TradeWeights
{
    public const double Strong = 40;

    /// <summary>Units a site's panel must show before the player claims them rather than waits for more.</summary>
    public const int ClaimAt = 4;

    /// <summary>Weight of waiting for the stock to grow while a site's panel is open.</summary>
    public const double WaitForStock = 30;

    private static readonly string[] Leaves = ["CLOSE", "Close", "HOME", "RESTART", "Settings"];

    // The free repair sends the truck home and the load with it; paying or watching an advertisement keeps both.
    private static readonly string[] GoesHome = ["RESTART", "HOME", "Free repair"];

    private static readonly string[] Fiddly = ["Brake", "Gear", "PTO", "Camera", "Progress"];

    public static double? For(SoakScreen screen, TradeView view, string name, string? placeOfIcon)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(name);
        var openHere = view.Open != null && view.Open == view.Here;
        if (name == "Icon" && placeOfIcon != null)
        {
            if (placeOfIcon == view.Open) return 0.5;
            return view.Useful(placeOfIcon) ? Strong : 0.3;
        }
        if (name.StartsWith("GO", StringComparison.Ordinal)) return view.Open != null && view.Wants(view.Open) ? Strong : null;
        if (name.StartsWith("Claim", StringComparison.Ordinal))
            return view.ClaimReady ? Strong : !view.Carrying && openHere && view.OpenStock > 0 ? 2 : 0.1;
        if (name.StartsWith("Sell", StringComparison.Ordinal)) return view.Carrying && openHere && view.Here == view.Buyer ? Strong : 0.1;
        // The map is already open: its button would only close it again.
        if (name.StartsWith("MAP", StringComparison.Ordinal)) return view.MapOpen ? 0.3 : null;
        // A panel that is not the one wanted goes back to the land and its icons.
        if (name.StartsWith("BACK TO MAP", StringComparison.Ordinal)) return view.Open != null && !view.Useful(view.Open) ? 20 : 0.1;
        // Leaving or starting over throws the trip away; now and then it still happens.
        if (view.MapOpen && Leaves.Any(word => name.Contains(word, StringComparison.Ordinal))) return 0.05;
        if (view.Carrying && GoesHome.Any(word => name.StartsWith(word, StringComparison.Ordinal))) return 0.05;
        // A sheet opened over the road with a load on is closed again soon: the trip is waiting.
        if (view.Carrying && name.StartsWith("CLOSE", StringComparison.Ordinal)) return 20;
        return view.Carrying && screen.OnRoad ? Driving(name) : null;
    }

    // With a loaded bed the player keeps to the gas and lets it do the work: the gears and the brake are left
    // alone, since each jolt can throw cargo out.
    private static double? Driving(string name)
    {
        // Nitro is what heats the engine, and a breakdown sends the truck home without its load.
        if (name.Contains("Nitro", StringComparison.Ordinal)) return 0.05;
        return Fiddly.Any(word => name.Contains(word, StringComparison.Ordinal)) ? 0.1 : null;
    }
}
