using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// On the map a road's finish opens, what arrived of the load: "Arrived with 5 of 6 on board". The HUD's counter is
/// hidden under the map, so without this a load lost on the way would only show at the sell zone.
/// </summary>
public sealed class ArrivedLoad : Behaviour
{
    /// <summary>The road HUD's counter of the load.</summary>
    public CargoCounter? Counter { get; init; }

    /// <summary>The plate, shown only after an arrival with a load.</summary>
    public Entity? Plate { get; init; }

    public UiText? Text { get; init; }

    private (int OnBoard, int Loaded) _shown = (-1, -1);

    /// <summary>"Arrived with 5 of 6 on board".</summary>
    public static string Caption(int onBoard, int loaded) =>
        string.Create(CultureInfo.InvariantCulture, $"Arrived with {onBoard} of {loaded} on board");

    protected override void OnActivate() => Show();

    protected override void OnFrameEnd() => Show();

    private void Show()
    {
        var arrivedLoaded = Finish.finishCar && Counter is { Loaded: > 0 };
        if (Plate != null && Plate.ActiveSelf != arrivedLoaded) Plate.SetActive(arrivedLoaded);
        if (!arrivedLoaded || Text == null) return;
        var now = (Counter!.OnBoard, Counter.Loaded);
        if (now == _shown) return;
        _shown = now;
        Text.Text = Caption(now.OnBoard, now.Loaded);
    }
}
