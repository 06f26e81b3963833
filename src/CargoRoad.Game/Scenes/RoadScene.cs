using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Roadside;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// A road scene: the run's lasting objects, terrain, the start marker, the whole roster as the car set (one shown,
/// or none when a car is carried in), camera and scenery, the loose-cargo holder, the finish flag, the driving HUD,
/// the map that opens on arrival (with the place panels, going home and the wallet, over the hidden HUD), the
/// scene's music and the loading screen.
/// </summary>
public static class RoadScene
{

    /// <summary>Height of the car's origin above the ground at the start.</summary>
    public const float StartClearance = 1.3f;

    /// <summary>Builds the road on the stage from the road's data and the roster.</summary>
    public static RoadSceneParts Build(Stage stage, RoadSceneSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var (content, road) = (setup.Content, setup.Road);
        var profile = TerrainProfile.From(road);
        var start = new Vector3(road.StartX, profile.HeightAt(road.StartX) + StartClearance, 0);

        PersistentObjects.Build(stage, content);
        var terrain = stage.AddRoot(TerrainBuilder.Build(profile));
        var roadside = stage.AddRoot(RoadsideBuilder.Build(profile.HeightAt, road.StartX, road.FinishX, road.Scene));

        var marker = new Entity("Car Pos") { LocalPosition = start };
        marker.Add<CarPos>();
        stage.AddRoot(marker);
        // Before the camera: a car carried in is put at the start before the camera measures its distance to it.
        var cars = CarSet.Build(stage, new CarSetSpec { Content = content, Start = start });

        var camera = stage.AddRoot(SceneryBuilder.Build(start, road.FinishX - road.StartX));
        roadside.Get<ShownNearView>()!.View = camera;
        terrain.Get<ShownNearView>()!.View = camera;
        var looseCargo = stage.AddRoot(new Entity(Tags.LooseCargo, Tags.LooseCargo));

        var follow = camera.Get<CameraFollow>()!;
        RideEffectsBuilder.Build(stage, camera.Get<Camera>()!, profile.HeightAt);
        var hud = DrivingHud.Build(stage, new DrivingHudSpec { Camera = follow, RoadName = road.Label, Service = content.Service, Ground = profile.HeightAt });
        // The road plate stands for the drive: it goes when the car arrives and the map opens.
        var xIcon = hud.RoadName?.Entity.Parent ?? hud.Root.AddChild(new Entity("X Icon"));
        var map = ArrivalMap.Build(stage, new ArrivalMapSpec { Content = content, Hud = hud.Root, Kept = xIcon, Cargo = hud.Cargo });
        var finish = stage.AddRoot(FinishFlag(road.FinishX, profile.HeightAt(road.FinishX)));
        // In the road plate's place, which the arrival frees.
        var mapButton = MapButtons.Open(hud.Root, Place.TopLeft(new(16, 12), new(150, 52)), map.Map.Board.Open);
        mapButton.Entity.SetActive(false);
        var finishLine = finish.Add(new Finish { Maps = map.Map.Root, xIcon = xIcon, MapButton = mapButton.Entity });
        var run = stage.AddRoot(new Entity("Run Clock")).Add(new RunClock { Road = road.Name, Print = RoadPrint.Of(road), Cars = content.Cars, Shelf = setup.Ghosts });
        ArrivalTimePlate.Build(map.Map.Root, run);
        SettingsPanel.Build(stage, new SettingsPanelSpec { GearParent = hud.Root, GearPlace = Place.TopRight(new(-16, 12), SettingsPanel.GearSize) });
        stage.AddRoot(MusicBuilder.Build());
        var loading = LoadingScreen.Build(stage);
        return new RoadSceneParts
        {
            Road = road,
            Start = start,
            Cars = cars.Cars,
            CarSet = cars.Picker,
            Carrier = cars.Carrier,
            Finish = finish,
            FinishLine = finishLine,
            Map = map.Map.Root,
            MapPanel = map.Map,
            Wallet = map.Wallet,
            HomeMenu = map.HomeMenu,
            ArrivedLoad = map.ArrivedLoad,
            XIcon = xIcon,
            MapButton = mapButton,
            LooseCargo = looseCargo,
            Camera = follow,
            Hud = hud,
            Loading = loading,
            Run = run,
        };
    }

    private static Entity FinishFlag(float x, float groundY)
    {
        var flag = new Entity("Finish", Tags.Finish) { LocalPosition = new Vector3(x, groundY, 0) };
        // Tall enough that a car on any wheel or jump crosses it.
        flag.Add(new BoxCollider { Size = new Vector2(1, 12), Offset = new Vector2(0, 6), IsTrigger = true });
        AddPart(flag, "Left Pole", new Vector2(0.15f, 4.2f), new Vector2(-2.6f, 2.1f), new Color32(235, 235, 235), 5);
        AddPart(flag, "Right Pole", new Vector2(0.15f, 4.2f), new Vector2(2.6f, 2.1f), new Color32(235, 235, 235), 5);
        AddPart(flag, "Banner", new Vector2(5.4f, 1.1f), new Vector2(0, 3.85f), new Color32(200, 30, 40), 6);
        // Two rows of checks on the banner, and a checked line across the grass so the line itself shows.
        Checks(flag, "Check", columns: 12, rows: 2, square: 0.36f, new Vector2(-1.98f, 3.67f));
        Checks(flag, "Line", columns: 2, rows: 2, square: 0.2f, new Vector2(-0.1f, -0.28f));
        return flag;
    }

    // Squares from the bottom-left corner's centre, alternating light and dark.
    private static void Checks(Entity flag, string name, int columns, int rows, float square, Vector2 from)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var colour = (row + column) % 2 == 0 ? Color32.White : new Color32(20, 20, 20);
                var at = from + new Vector2(column * square, row * square);
                AddPart(flag, $"{name} {row}.{column}", new Vector2(square, square), at, colour, 7);
            }
        }
    }

    private static void AddPart(Entity flag, string name, Vector2 size, Vector2 offset, Color32 colour, int order)
    {
        flag.AddChild(new Entity(name)).Add(new Sprite { Size = size, Offset = offset, Color = colour, SortingOrder = order });
    }
}
