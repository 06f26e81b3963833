using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using CargoRoad.Game.Scenes.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The depot: one loading dock for every place. The run's lasting objects, the dock (belt, spawn point, barrier and
/// zones), the car set parked under the crane, camera and scenery, the driving HUD with the crane view, the crane's
/// panel and a MAP button, the map with the place panels and the wallet, the scene's music and the loading screen.
/// In a claim the belt carries the place's cargo into the truck's bed; in a sale the crane lifts it out onto the
/// belt, which runs it into the sell zone.
/// </summary>
public static class DepotScene
{
    /// <summary>The truck parks with its bed under the end of the belt.</summary>
    public static readonly Vector3 Start = new(0, DepotDock.Floor + RoadScene.StartClearance, 0);

    /// <summary>Long enough for the scenery to cover the dock and the drive out to the claim zone.</summary>
    private const float SceneryLength = 60;

    public static DepotSceneParts Build(Stage stage, DepotSceneSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        var content = setup.Content;
        PersistentObjects.Build(stage, content);
        // The place's panel sets the trip's mode before it loads the scene; the layout follows it.
        var sale = !GetNameMaps.claim;
        CargoLayers.Apply(stage, sale);
        var looseCargo = stage.AddRoot(new Entity(Tags.LooseCargo, Tags.LooseCargo));
        var dock = DepotDock.Build(stage, new DepotDockSpec { Cargo = content.Cargo, Sale = sale });

        var marker = new Entity("Car Pos") { LocalPosition = Start };
        marker.Add<CarPos>();
        stage.AddRoot(marker);
        var cars = CarSet.Build(stage, new CarSetSpec { Content = content, Start = Start });
        var camera = stage.AddRoot(SceneryBuilder.Build(Start, SceneryLength));
        var crane = CraneBuilder.Build(stage, sale);
        MachineSoundsBuilder.Build(crane.Crane, dock.Belt);

        var follow = camera.Get<CameraFollow>()!;
        var hud = DrivingHud.Build(stage, new DrivingHudSpec { Camera = follow, OfferCraneView = true, Service = content.Service, Ground = _ => DepotDock.Floor });
        // There is no road to measure here.
        hud.ProgressBar.Entity.Parent?.SetActive(false);
        var controls = CraneControls.Build(hud.Root, crane.Crane);
        SalePops.Build(hud.Root, dock.SellZone);
        var plate = DepotModePlate.Build(hud.Root, new DepotModePlateSpec { Claim = GetNameMaps.claim, Place = GetNameMaps.getName, Places = content.Places, Dock = dock });
        hud.Root.Add(new DepotHudLayout
        {
            Camera = follow, Plate = plate.Plate.Get<UiRect>()!, CranePanel = controls.Panel.Get<UiRect>()!,
            Asking = [hud.FuelLowPanel, hud.OverheatPanel],
        });
        // The crane's panel and the dashboard share the HUD's whole height: no UI scale may take some of it.
        hud.Root.Get<UiCanvas>()!.LeastScaledSize = new(CanvasFit.MinWidth, UiCanvas.ReferenceSize.Y);
        SignBadge(hud.Root, follow, dock.ClaimSign, "CLAIM", DepotDock.ClaimColour);
        SignBadge(hud.Root, follow, dock.SellSign, "SELL", DepotDock.SellColour);
        var xIcon = hud.Root.AddChild(new Entity("X Icon"));
        var map = ArrivalMap.Build(stage, new ArrivalMapSpec { Content = content, Hud = hud.Root, Kept = xIcon });
        var mapButton = MapButtons.Open(hud.Root, Place.TopLeft(new(16, 12), new(150, 52)), map.Map.Board.Open);
        SettingsPanel.Build(stage, new SettingsPanelSpec { GearParent = hud.Root, GearPlace = Place.TopLeft(new(16, 76), SettingsPanel.GearSize) });
        stage.AddRoot(MusicBuilder.Build());
        var loading = LoadingScreen.Build(stage);
        return new DepotSceneParts
        {
            Cars = cars,
            LooseCargo = looseCargo,
            Dock = dock,
            Crane = crane,
            CraneControls = controls,
            ModePlate = plate.Mode,
            Plate = plate,
            Camera = follow,
            Hud = hud,
            Map = map.Map,
            MapButton = mapButton,
            Wallet = map.Wallet,
            Loading = loading,
        };
    }

    // The zone's word over its sign, dark on the zone's colour.
    private static void SignBadge(Entity hudRoot, CameraFollow camera, Entity sign, string word, CargoRoad.Engine.Rendering.Color32 colour)
    {
        var badge = Kit.Badge(hudRoot, new BadgeSpec
        {
            Name = word + " badge",
            Text = word,
            Place = Place.TopLeft(Vector2.Zero, new(72, 24)),
            Style = new BadgeStyle
            {
                Plate = new PanelStyle { Color = colour, BlocksPointer = false },
                Text = new LabelStyle { FontSize = 14, Color = CraneControls.GripText, Bold = true },
            },
        });
        hudRoot.Add(new SignLabel { Sign = sign, Camera = camera.Entity.Get<CargoRoad.Engine.Rendering.Camera>()!, Badge = badge.Get<UiRect>()!, BoardTop = ZoneMarks.BoardTop });
    }
}
