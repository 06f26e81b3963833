using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The map a driving scene opens on arrival, on its own canvas above the HUD, which it hides while open; the
/// wallet sits in the map's top band, since fuel is bought at a fuel station's panel there.
/// </summary>
public static class ArrivalMap
{
    public static ArrivalMapParts Build(Stage stage, ArrivalMapSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        // Above the driving HUD, below the settings and the loading screen.
        var ui = Kit.Canvas("Map UI", CanvasLayer.Panels);
        HomeMainMenu? menu = null;
        var map = MapPanel.Build(ui, setup.Content, new MapPanelOptions
        {
            GoHome = () => menu?.YesHome(),
            PlacePanel = PlaceSheetPanel.For(setup.Content.Places),
        });
        map.Root.Add(new HiddenWhileOpen { Screen = setup.Hud, Kept = [setup.Kept] });
        map.Root.Add(new ArrivedPlacePage { Board = map.Board, Places = setup.Content.Places });
        // On the map, so it reads the current place when the map opens: after arrival has saved it.
        menu = map.Root.Add<HomeMainMenu>();
        var wallet = WalletBar.Build(map.Root, Place.TopLeft(new(16, 12), WalletBar.Size));
        var arrived = setup.Cargo != null ? ArrivedLoadPlate(map.Root, setup.Cargo) : null;
        stage.AddRoot(ui);
        return new ArrivalMapParts { Root = ui, Map = map, Wallet = wallet, HomeMenu = menu, ArrivedLoad = arrived };
    }

    // Under the wallet, in the map's top band.
    private static ArrivedLoad ArrivedLoadPlate(Entity mapRoot, CargoCounter counter)
    {
        var plate = Kit.Panel(mapRoot, new PanelSpec { Name = "Arrived load", Place = Place.TopLeft(new(16, 12 + WalletBar.Size.Y + 8), new(WalletBar.Size.X, 34)) });
        var text = Kit.Label(plate, new LabelSpec { Name = "Arrived load text", Text = "", Place = Place.Fill, Style = Styles.Readout with { FontSize = 16 } });
        plate.SetActive(false);
        return mapRoot.Add(new ArrivedLoad { Counter = counter, Plate = plate, Text = text });
    }
}
