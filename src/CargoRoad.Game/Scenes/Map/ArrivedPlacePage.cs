using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// The map a road's finish opens shows the page of the place the truck has arrived at, rather than the bare land:
/// that page is where the trip goes on (claim, sell, fuel). Only the opening the arrival causes does this; the map
/// opened again later is left as the player left it.
/// </summary>
public sealed class ArrivedPlacePage : Behaviour
{
    private bool _pending;
    private bool _shown;

    public MapBoard Board { get; init; } = null!;

    public IReadOnlyList<PlaceData> Places { get; init; } = [];

    protected override void OnActivate() => _pending = Finish.finishCar && !_shown;

    // Built at the frame's end: the opening comes inside the finish's trigger hook, where the tree is being woken.
    protected override void OnFrameEnd()
    {
        if (!_pending) return;
        _pending = false;
        _shown = true;
        var here = Stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace);
        if (Places.FirstOrDefault(p => p.Name == here) is { } place) Board.ShowPlace(place);
    }
}
