using CargoRoad.Engine.Core;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes;

/// <summary>The plate on the arrival map with the run's time against the best, hidden until the finish.</summary>
public static class ArrivalTimePlate
{
    public static ArrivalTime Build(Entity mapRoot, RunClock run)
    {
        ArgumentNullException.ThrowIfNull(mapRoot);
        var plate = Kit.Panel(mapRoot, new PanelSpec { Name = "Arrival time", Place = Place.TopLeft(new(16, ArrivalTime.Top), new(WalletBar.Size.X + 60, 34)) });
        var text = Kit.Label(plate, new LabelSpec { Name = "Arrival time text", Text = "", Place = Place.Fill, Style = Styles.Readout with { FontSize = 16 } });
        plate.SetActive(false);
        return mapRoot.Add(new ArrivalTime { Run = run, Plate = plate, Text = text });
    }
}
