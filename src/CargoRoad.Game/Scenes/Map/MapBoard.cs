using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// The open map: shows and hides it, opens one place's panel at a time in the panel area (each built the first
/// time it opens, then kept), and swaps it for the going-home question and back. Panels too wide for the column
/// open on a sheet over the whole body instead: the land and the column are covered until the player goes back.
/// </summary>
public sealed class MapBoard : Behaviour
{
    private readonly Dictionary<string, Entity> _panels = new(StringComparer.Ordinal);

    /// <summary>The column, or the sheet, place panels open in.</summary>
    public Entity PlaceArea { get; init; } = null!;

    /// <summary>Hidden while a panel is open on the sheet; empty when panels open in the column beside the land.</summary>
    public IReadOnlyList<Entity> Covered { get; init; } = [];

    /// <summary>Shown while no place panel is open.</summary>
    public Entity? Hint { get; init; }

    /// <summary>The going-home question; null when the map offers none.</summary>
    public Entity? HomeQuestion { get; set; }

    /// <summary>Builds a place's panel into the column and returns its root.</summary>
    public Func<Entity, PlaceData, Entity> BuildPanel { get; init; } = null!;

    /// <summary>The place whose panel is open, or was before the going-home question came up.</summary>
    public PlaceData? OpenPlace { get; private set; }

    public bool IsOpen => Entity.ActiveSelf;

    public void Open() => Entity.SetActive(true);

    public void Close() => Entity.SetActive(false);

    public void Toggle() => Entity.SetActive(!Entity.ActiveSelf);

    /// <summary>The panel of a place once it has been opened.</summary>
    public Entity? PanelOf(string place) => _panels.GetValueOrDefault(place);

    public void ShowPlace(PlaceData place)
    {
        ArgumentNullException.ThrowIfNull(place);
        HomeQuestion?.SetActive(false);
        Hint?.SetActive(false);
        if (OpenPlace is { } shown && shown != place) PanelOf(shown.Name)?.SetActive(false);
        OpenPlace = place;
        if (_panels.TryGetValue(place.Name, out var panel)) panel.SetActive(true);
        else Build(place);
        Cover(true);
    }

    /// <summary>From a panel on the sheet back to the land; a panel in the column stays where it is.</summary>
    public void BackToMap()
    {
        if (Covered.Count == 0) return;
        if (OpenPlace is { } shown) PanelOf(shown.Name)?.SetActive(false);
        OpenPlace = null;
        Cover(false);
        Hint?.SetActive(true);
    }

    private void Cover(bool panelOpen)
    {
        if (Covered.Count == 0) return;
        foreach (var covered in Covered) covered.SetActive(!panelOpen);
        PlaceArea.SetActive(panelOpen);
    }

    // Built with the column hidden, so the new panel wakes up whole, parent first: it has told the distance which
    // place it shows before its Go panel measures.
    private void Build(PlaceData place)
    {
        var shown = PlaceArea.ActiveSelf;
        PlaceArea.SetActive(false);
        _panels[place.Name] = BuildPanel(PlaceArea, place);
        PlaceArea.SetActive(shown);
    }

    public void AskHome()
    {
        if (HomeQuestion is null) return;
        if (OpenPlace is { } shown) PanelOf(shown.Name)?.SetActive(false);
        // The question stands in the column, so a sheet gives way to it.
        Cover(false);
        Hint?.SetActive(false);
        HomeQuestion.SetActive(true);
    }

    public void CancelHome()
    {
        HomeQuestion?.SetActive(false);
        if (OpenPlace is { } shown) ShowPlace(shown);
        else Hint?.SetActive(true);
    }
}
