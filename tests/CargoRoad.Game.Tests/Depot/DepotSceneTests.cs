/*
 * Builds the depot through DepotVisit in its two modes, claim and sale, and checks what stands in
 * the scene and how it behaves. The mode decides which zones are active, what the plate first says
 * and whether the belt brings cargo. The other tests cover the HUD's layout with the map closed
 * and open, the buyer written on claimed cargo, and the camera button. Each test opens its own
 * visit and disposes of it at the end.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

public class DepotSceneTests
{
    /// <summary>
    /// Counts by tag over the whole stage, so an item is found whether it waits on the belt, lies
    /// loose or rides in the bed.
    /// </summary>
    private static int ItemsIn(Stage stage) => stage.FindAllWithTag(Tags.CargoItem).Count;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_depot_holds_the_dock_the_crane_and_the_trip_objects_in_either_mode(bool claim)
    {
        using var visit = new DepotVisit(claim);
        var stage = visit.Rig.Stage;
        var parts = visit.Parts;

        Assert.Equal(SceneIds.Depot, stage.ActiveSceneIndex);
        Assert.Single(stage.FindAllWithTag(Tags.Car));
        Assert.NotNull(stage.FindWithTag(Tags.SpawnPoint));
        Assert.NotEmpty(stage.FindAllWithTag(Tags.Belt));
        Assert.NotNull(stage.FindWithTag(Tags.LooseCargo));
        Assert.NotNull(stage.FindWithTag(Tags.HookLoad));
        Assert.NotNull(stage.FindWithTag(Tags.CraneHook));
        Assert.NotNull(stage.FindFirst<CarPos>());
        Assert.NotNull(stage.FindFirst<GetNameMaps>());
        Assert.NotNull(Loading.instance);
        Assert.NotNull(stage.FindWithTag(Tags.Music));
        Assert.NotNull(parts.Hud.CameraMode);
        // The zones exclude each other: a claim has the barrier and the claim zone active, a sale
        // has the sell zone.
        Assert.Equal(claim, parts.Dock.Barrier.ActiveSelf);
        Assert.Equal(claim, parts.Dock.ClaimZone.ActiveSelf);
        Assert.Equal(!claim, parts.Dock.SellZone.ActiveSelf);
        Assert.Equal(claim ? DepotJob.Loading(0, 7) : DepotJob.Selling(0, 0), parts.ModePlate.Text);
        // The cargo rules hold here: a hooked load is lowered into the bed without shoving the items in it.
        Assert.False(stage.Physics.GetLayerCollision(Barang.HookedLayer, Barang.BodyLayer));
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_depot_hud_and_its_open_map_keep_the_layout_rules(float width)
    {
        using var visit = new DepotVisit(claim: true);
        // As the host does: the canvas takes the window's shape, then a frame lays out what follows the view.
        visit.Rig.Stage.Ui.CanvasSize = new System.Numerics.Vector2(width, LayoutCheck.Height);
        visit.Rig.Frame();
        Assert.Empty(LayoutCheck.Problems(visit.Rig.Stage, width));

        // Opening the map hides the crane panel, so the layout is checked a second time with a
        // different set of controls on show.
        visit.Rig.Click(visit.Parts.MapButton);
        Assert.True(visit.Parts.Map.Root.ActiveSelf);
        Assert.False(visit.Parts.CraneControls.Panel.ActiveInHierarchy);
        Assert.Empty(LayoutCheck.Problems(visit.Rig.Stage, width));
    }

    [Theory]
    [InlineData("Farm", true)]
    [InlineData("Mill", false)]
    public void A_claim_with_stock_rides_the_place_cargo_into_the_parked_truck_bed(string place, bool production)
    {
        using var visit = new DepotVisit(claim: true, place, production);
        var bed = visit.Rig.Stage.FindWithTag(Tags.BedLoad)!;
        // The buyer is read from the game's content instead of being written into the rows; Single
        // throws if the place is missing or listed twice.
        var buyer = visit.Rig.Content.Places.Single(p => p.Name == place).Makes!.SoldTo;

        visit.Rig.Seconds(12);

        Assert.True(GetNameMaps.countBak >= 1, $"{GetNameMaps.countBak} items counted in the bed");
        var loaded = bed.GetAllInChildren<Barang>();
        // Needed before the check on the buyers, because Assert.All passes on an empty list.
        Assert.NotEmpty(loaded);
        Assert.All(loaded, item => Assert.Equal(buyer, item.NameSell));
    }

    /// <summary>
    /// The stock of 20 is there to tempt the spawner: with none, an empty stage would prove little
    /// about the sale mode.
    /// </summary>
    [Fact]
    public void A_sale_spawns_nothing_however_much_the_place_holds()
    {
        using var visit = new DepotVisit(claim: false, stock: 20);
        visit.Rig.Seconds(6);
        Assert.Equal(0, ItemsIn(visit.Rig.Stage));
    }

    [Fact]
    public void The_camera_button_turns_the_view_to_the_crane_hook_and_back()
    {
        using var visit = new DepotVisit(claim: false);
        var camera = visit.Parts.Camera;
        Assert.True(camera.useCameraCar);

        visit.Rig.Click(visit.Parts.Hud.CameraMode!);
        // The click changes the mode, and a frame is run before the camera's position is compared
        // with the hook's.
        visit.Rig.Frame();
        Assert.False(camera.useCameraCar);
        Assert.Equal(visit.Parts.Crane.Hook.Position.X, camera.Entity.Position.X, 2);

        visit.Rig.Click(visit.Parts.Hud.CameraMode!);
        // The way back is checked by the flag alone, without waiting for the camera to move.
        Assert.True(camera.useCameraCar);
    }
}
