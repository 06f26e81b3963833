using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>The plate at the top of the depot's HUD that says what this visit is for and how it goes.</summary>
public static class DepotModePlate
{
    public const string ClaimText = "LOADING: the belt fills your bed, then drive right";
    public const string SellText = "SELLING: lift your cargo onto the belt with the crane";

    public static UiText Build(Entity hudRoot, bool claim)
    {
        var plate = Kit.Panel(hudRoot, new PanelSpec { Name = "Depot plate", Place = Place.Top(new(0, 12), new(520, 52)) });
        Kit.Label(plate, new LabelSpec { Name = "Depot caption", Text = "DEPOT", Place = Place.Top(new(0, 5), new(480, 14)), Style = Styles.SmallCaption });
        return Kit.Label(plate, new LabelSpec
        {
            Name = "Depot mode",
            Text = claim ? ClaimText : SellText,
            Place = Place.Bottom(new(0, -5), new(500, 26)),
            Style = Styles.Readout with { FontSize = 16 },
        });
    }
}
