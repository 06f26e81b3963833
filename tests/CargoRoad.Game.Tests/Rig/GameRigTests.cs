/*
 * Checks the rig that tests play the game through: the typed scene parts, the touch controls and
 * the error for a wrong parts type. Each test has its own rig, since xUnit makes a new instance of
 * the class per test, and starts by loading a road scene. Results are read from the scene's parts
 * or from statics such as ButtonManager, and Dispose resets the shared state.
 */
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Rig;

public sealed class GameRigTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_road_scene_hands_back_the_parts_it_built()
    {
        _rig.Load(SceneIds.Road2Km);

        var road = _rig.Road;
        Assert.Equal(SceneIds.Road2Km, road.Road.Scene);
        Assert.Same(_rig.Stage.FindWithTag(Tags.Finish), road.Finish);
        Assert.Same(_rig.Stage.FindWithTag(Tags.LooseCargo), road.LooseCargo);
        Assert.Equal(_rig.Content.Cars.Count, road.Cars.Count);
        Assert.Same(road.CarSet.Cars[1], road.Cars[1]);
        Assert.Same(road.Hud.Fuel, FuelBar.instance);
        // With nothing saved, index 1 of the six roster entries is the active one.
        Assert.Equal([false, true, false, false, false, false], road.Cars.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Held_and_released_controls_reach_the_game_through_the_ui()
    {
        _rig.Load(SceneIds.Road1Km);
        var hud = _rig.Road.Hud;

        _rig.Press(hud.Gas);
        _rig.Press(hud.Nitro);
        _rig.Frame();
        Assert.Equal((true, true), (ButtonManager.gas, ButtonManager.nitro));

        // Each pressed control has its own pointer, so lifting nitro's finger leaves the gas held.
        _rig.Release(hud.Nitro);
        _rig.Frame();
        Assert.Equal((true, false), (ButtonManager.gas, ButtonManager.nitro));

        var frontDrive = ButtonManager.FrontDrive;
        // Click runs a zero-length frame itself, so the switch can be read straight after it.
        _rig.Click(hud.FrontDrive);
        Assert.NotEqual(frontDrive, ButtonManager.FrontDrive);
    }

    [Fact]
    public void Asking_for_parts_of_another_kind_names_what_the_scene_made()
    {
        _rig.Load(SceneIds.Road1Km);

        var error = Assert.Throws<InvalidOperationException>(() => _rig.Parts<CargoRoad.Game.Scenes.HomeSceneParts>());

        Assert.Contains("RoadSceneParts", error.Message, StringComparison.Ordinal);
    }
}
