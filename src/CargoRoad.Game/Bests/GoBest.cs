using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Bests;

/// <summary>
/// The Go panel's best: the player's best time on the road GO would drive, with the car now chosen ("BEST 1:12.4",
/// "No best yet"). Bests set on a road that has changed since are cleared at start, so what shows is measurable.
/// </summary>
public sealed class GoBest : Behaviour
{
    public required DistanceKM Distance { get; init; }

    public required UiText Text { get; init; }

    // What the line was made for; bests change only at a finish, so the line is made again only when these do.
    private (int Scene, int Car) _shown = (-1, -1);

    protected override void OnActivate() => Show(force: true);

    protected override void OnFrameEnd() => Show(force: false);

    private void Show(bool force)
    {
        var now = (Scene: Distance.indexScene, Car: Stage.Prefs.GetInt(SavedKeys.IndexCarAktiv, SavedKeys.StartCarIndex));
        if (!force && now == _shown) return;
        _shown = now;
        var road = Stage.Scenes.NameOf(now.Scene);
        Text.Text = road.Length == 0 ? "" : RunTimeText.GoPanel(BestTimes.Fastest(Stage.Prefs, road, now.Car));
    }
}
