using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Service;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The home scene: the garage room with the roster's car on display standing on its floor, the wallet's slot, the
/// car's name plate and the MAP button in the top row, the garage's arrows and panels, the map, which opens under
/// the top row with each place's own panel, and the scene's music.
/// </summary>
public static class HomeScene
{
    public const float CameraSize = 3.4f;

    // High enough that the tallest truck stands clear below the garage's panels.
    private const float CameraY = 2.3f;

    private const float Margin = 16;

    private const float TopRow = 12;

    public static HomeSceneParts Build(Stage stage, HomeSceneSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var content = setup.Content;
        PersistentObjects.Build(stage, content);
        // Home is the current place whenever this scene has loaded; its car holder drops a carried car.
        stage.AddRoot(new Entity("Save Home")).Add<SaveHome>();
        var carrier = stage.AddRoot(new Entity("Car Holder")).Add<DontDestroy>();
        var room = stage.AddRoot(GarageRoomBuilder.Build());
        var camera = new Entity("Main Camera") { LocalPosition = new Vector3(0, CameraY, -10) };
        camera.Add(new Camera { OrthographicSize = CameraSize, BackgroundColor = new Color32(44, 50, 62) });
        stage.AddRoot(camera);
        stage.AddRoot(MusicBuilder.Build());

        var ui = Kit.Canvas("Home UI", CanvasLayer.Hud);
        var wallet = Kit.Rect(ui, "Wallet", Place.TopLeft(new(Margin, TopRow), new(360, 52)));
        var walletBar = WalletBar.Build(wallet, Place.TopLeft(Vector2.Zero, WalletBar.Size));
        NamePlate(ui, content);
        // The map is built after the garage so it draws over it; MAP reaches it by then.
        MapPanelParts? map = null;
        // The repair countdown is the garage's overheat panel: the car on display shows it while it waits.
        var countdown = OverheatCountdownPanel.Build(ui, content.Service);
        var garage = GarageScreen.Build(ui, new GarageHooks { OpenMap = () => map?.Board.Toggle(), Overheat = countdown.Panel, Cars = content.Cars });
        map = MapPanel.Build(ui, content, new MapPanelOptions
        {
            MapKeyOutside = true,
            PlacePanel = PlaceSheetPanel.For(content.Places),
        });
        // The open map covers the garage: all of it but MAP goes while it is open.
        map.Root.Add(new HiddenWhileOpen { Screen = garage.Root, Kept = [garage.Controls] });
        map.Root.Add(new HiddenWhileOpen { Screen = garage.Controls, Kept = [garage.MapButton.Entity] });
        SettingsPanel.Build(stage, new SettingsPanelSpec { GearParent = ui, GearPlace = Place.TopRight(new(-182, TopRow), SettingsPanel.GearSize) });
        stage.AddRoot(ui);
        var roster = GarageRoster.Build(stage, new GarageRosterSpec { Content = content, Screen = garage });
        var loading = LoadingScreen.Build(stage);
        return new HomeSceneParts
        {
            Room = room,
            Cars = roster.Cars,
            Roster = roster.Roster,
            Camera = camera,
            Ui = ui,
            Wallet = wallet,
            WalletBar = walletBar,
            Garage = garage,
            MapButton = garage.MapButton,
            Map = map,
            Loading = loading,
            Carrier = carrier,
            Countdown = countdown,
        };
    }

    private static void NamePlate(Entity ui, GameContent content)
    {
        var plate = Kit.Panel(ui, new PanelSpec { Name = "Car plate", Place = Place.Top(new(0, TopRow), new(260, 52)) });
        Kit.Label(plate, new LabelSpec { Name = "Car caption", Text = "IN THE GARAGE", Place = Place.Top(new(0, 4), new(240, 14)), Style = Styles.SmallCaption });
        var name = Kit.Label(plate, new LabelSpec { Name = "Car name", Text = "", Place = Place.Bottom(new(0, -4), new(240, 30)), Style = Styles.Readout with { FontSize = 22 } });
        plate.Add(new ShownCarName { Label = name, Names = [.. content.Cars.Select(c => c.Name)] });
    }
}
