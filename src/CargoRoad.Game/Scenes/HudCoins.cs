using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The coins held, on a small plate of the driving HUD above NITRO, so a road and the depot show
/// what the player has to spend without opening the map.
/// </summary>
public static class HudCoins
{
    // Above NITRO: the left side holds the gears and, in the depot, the crane panel, which moves to the top right
    // in crane view.
    public static readonly Place PlatePlace = Place.BottomRight(new(-16, -292), new(150, 48));

    /// <summary>Builds the plate into the HUD's root; returns the amount's label.</summary>
    public static UiText Build(Entity hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var plate = Kit.Panel(hud, new PanelSpec
        {
            Name = "Coins plate",
            Place = PlatePlace,
        });
        Kit.Label(plate, new LabelSpec { Name = "Coins caption", Text = "COINS", Place = Place.Top(new(0, 4), new(130, 12)), Style = Styles.SmallCaption with { FontSize = 10 } });
        return Kit.Coins(plate, new LabelSpec { Name = "Coins", Text = "", Place = Place.Bottom(new(0, -3), new(140, 26)), Style = Styles.Readout with { FontSize = 20, Color = Palette.Automatic } });
    }
}
