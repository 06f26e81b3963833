namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// A round needle dial. The scale runs from angle <see cref="From"/> to <see cref="To"/> (degrees, counter-clockwise
/// from the right, as the needle turns) with the numbers spread evenly along it; the caption sits in the part of
/// the dial the needle never sweeps, so any sweep keeps the needle off its caption.
/// </summary>
public sealed record GaugeSpec : ElementSpec
{
    public string Caption { get; init; } = "";

    public required float From { get; init; }

    public required float To { get; init; }

    /// <summary>Scale numbers from the From end to the To end; two at least (the ends).</summary>
    public required IReadOnlyList<string> Numbers { get; init; }

    /// <summary>Short ticks between two numbers.</summary>
    public int TicksBetween { get; init; } = 1;

    /// <summary>Ticks from this angle on to the To end are drawn hot; null for none.</summary>
    public float? HotFrom { get; init; }

    public GaugeStyle Style { get; init; } = Styles.Gauge;
}
