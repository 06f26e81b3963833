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

    protected override void OnActivate() => Show();

    protected override void OnFrameEnd() => Show();

    private void Show()
    {
        var road = Stage.Scenes.NameOf(Distance.indexScene);
        var line = road.Length == 0 ? "" : RunTimeText.GoPanel(BestTimes.Fastest(Stage.Prefs, road, Stage.Prefs.GetInt(SavedKeys.IndexCarAktiv, SavedKeys.StartCarIndex)));
        if (Text.Text != line) Text.Text = line;
    }
}
