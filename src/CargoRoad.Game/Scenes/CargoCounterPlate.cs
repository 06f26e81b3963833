using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes;

/// <summary>Builds the HUD's cargo counter: a small plate under the road's name, hidden until the truck carries any.</summary>
public static class CargoCounterPlate
{
    public static readonly Place CounterPlace = Place.TopLeft(new(16, 72), new(132, 34));

    public static CargoCounter Build(Entity root, bool flashOnLoss)
    {
        ArgumentNullException.ThrowIfNull(root);
        var box = Kit.Panel(root, new PanelSpec { Name = "Cargo counter", Place = CounterPlace });
        var text = Kit.Label(box, new LabelSpec { Name = "Cargo count", Text = CargoCounter.Caption(0, 0), Place = Place.Fill, Style = Styles.Readout });
        box.SetActive(false);
        return root.Add(new CargoCounter { Box = box, Text = text, FlashOnLoss = flashOnLoss });
    }
}
