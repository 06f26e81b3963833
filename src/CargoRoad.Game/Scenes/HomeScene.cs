using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Service;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The home scene: the garage room with the car on display parked on its floor, the wallet's slot and the MAP
/// button in the top row, the car's name plate at the bottom, the map, which opens under the top row with each
/// place's own panel, and the scene's music.
/// </summary>
public static class HomeScene
{
    public const float CameraSize = 3.4f;

    private const float Margin = 16;

    private const float TopRow = 12;

    public static HomeSceneParts Build(Stage stage, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(content);
        PersistentObjects.Build(stage);
        // Home is the current place whenever this scene has loaded; its car holder drops a carried car.
        stage.AddRoot(new Entity("Save Home")).Add<SaveHome>();
        var carrier = stage.AddRoot(new Entity("Car Holder")).Add<DontDestroy>();
        var room = stage.AddRoot(GarageRoomBuilder.Build());
        var data = ShownCar(stage, content);
        var car = stage.AddRoot(Parked(CarBuilder.Build(data, new Vector3(0, RoadScene.StartClearance, 0))));
        var camera = new Entity("Main Camera") { LocalPosition = new Vector3(0, 2.0f, -10) };
        camera.Add(new Camera { OrthographicSize = CameraSize, BackgroundColor = new Color32(44, 50, 62) });
        stage.AddRoot(camera);
        stage.AddRoot(MusicSound.Build());

        var ui = new Entity("Home UI");
        ui.Add(new UiCanvas { SortingOrder = 10 });
        ui.Add<UiRect>().FillParent();
        var wallet = Kit.Rect(ui, "Wallet", Place.TopLeft(new(Margin, TopRow), new(360, 52)));
        var walletBar = WalletBar.Build(wallet, Place.TopLeft(Vector2.Zero, WalletBar.Size));
        NamePlate(ui, data);
        OverheatCountdownPanel.Build(ui);
        var map = MapPanel.Build(ui, content, new MapPanelOptions
        {
            MapKeyOutside = true,
            PlacePanel = (sheet, place, icon) => PlaceSheetPanel.Build(sheet, place, icon, content.Places),
        });
        var trailerPanel = TrailerPanel.Build(ui);
        var mapButton = MapButtons.Open(ui, Place.TopRight(new(-Margin, TopRow), new(150, 52)), map.Board.Toggle);
        SettingsPanel.Build(stage, ui, Place.TopRight(new(-182, TopRow), SettingsPanel.GearSize));
        stage.AddRoot(ui);
        var loading = LoadingScreen.Build(stage);
        return new HomeSceneParts
        {
            Room = room,
            Car = car,
            CarData = data,
            Camera = camera,
            Ui = ui,
            Wallet = wallet,
            WalletBar = walletBar,
            MapButton = mapButton,
            Map = map,
            Loading = loading,
            Carrier = carrier,
            TrailerPanel = trailerPanel,
        };
    }

    // The car on display; a saved index the roster does not hold falls back to the starter car.
    private static CarData ShownCar(Stage stage, GameContent content)
    {
        var index = stage.Prefs.GetInt(SavedKeys.SelectCar, SavedKeys.StartCarIndex);
        if (index < 0 || index >= content.Cars.Count) index = Math.Min(SavedKeys.StartCarIndex, content.Cars.Count - 1);
        return content.Cars[index];
    }

    // A body on wheels only: no drivetrain, engine sound or smoke while it stands in the garage. It is a model,
    // not the driven car, so it carries none of the driving tags a car holder or a finish would look for.
    private static Entity Parked(Entity car)
    {
        Untag(car);
        car.Get<Car>()!.Enabled = false;
        car.Get<AudioSource>()!.Enabled = false;
        foreach (var smoke in car.GetAllInChildren<ParticleEffect>(includeInactive: true)) smoke.Enabled = false;
        return car;
    }

    private static void Untag(Entity e)
    {
        e.Tag = "";
        foreach (var child in e.Children) Untag(child);
    }

    private static void NamePlate(Entity ui, CarData data)
    {
        var plate = Kit.Panel(ui, new PanelSpec { Name = "Car plate", Place = Place.Bottom(new(0, -Margin), new(280, 64)) });
        Kit.Label(plate, new LabelSpec { Name = "Car caption", Text = "IN THE GARAGE", Place = Place.Top(new(0, 6), new(260, 16)), Style = Styles.SmallCaption });
        Kit.Label(plate, new LabelSpec { Name = "Car name", Text = data.Name, Place = Place.Bottom(new(0, -8), new(260, 30)), Style = Styles.Readout with { FontSize = 24 } });
    }
}
