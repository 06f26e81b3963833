/*
 * Checks the ways to another scene that need no drive: the menu's YesHome and the map's
 * Pindah_Scene, both through the loading screen, and the saved current place that goes with them.
 * The constructor saves "Mill" as that place and opens a road, so a test starts away from home
 * unless it loads the home scene itself. Loads are counted in single frames, because their length
 * in steps is part of what is tested.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>Going home without a drive, the home marker, and buttons that change scene through the loading screen.</summary>
public sealed class GoingHomeTests : IDisposable
{
    private readonly GameRig _rig;

    public GoingHomeTests()
    {
        _rig = new GameRig(saved => saved.SetString(SavedKeys.Go, "Mill"));
        _rig.Load(SceneIds.Road1Km);
        _rig.FirstFrameOnly();
    }

    public void Dispose() => _rig.Dispose();

    private string CurrentPlace => _rig.Prefs.GetString(SavedKeys.Go, "none");

    private T Add<T>() where T : Behaviour, new() => _rig.Add(typeof(T).Name).Add<T>();

    private bool LoadsWithin(int scene, int steps)
    {
        // The scene is checked before each frame, so the loop stops at the first frame that shows
        // it and runs none if it is already active.
        for (var i = 0; i < steps && _rig.Stage.ActiveSceneIndex != scene; i++) _rig.Frame();
        return _rig.Stage.ActiveSceneIndex == scene;
    }

    [Fact]
    public void YesHome_away_from_home_makes_home_the_current_place_and_loads_home_through_the_screen()
    {
        var menu = Add<HomeMainMenu>();
        // No frame runs between adding the menu and this check, so the current place has to be
        // saved before the menu is added.
        Assert.Equal("Mill", menu.nameGO);

        menu.YesHome();

        Assert.Equal(SavedKeys.StartPlace, CurrentPlace);
        Assert.True(Loading.onLoading);
        Assert.False(LoadsWithin(SceneIds.Home, 100), "a load at one point per step takes 101 steps");
        // Continues the same load: after 100 steps that were not enough, the next single step must
        // finish it.
        Assert.True(LoadsWithin(SceneIds.Home, 1));
    }

    [Fact]
    public void YesHome_in_the_home_scene_does_nothing()
    {
        _rig.Load(SceneIds.Home);
        _rig.FirstFrameOnly();
        var menu = Add<HomeMainMenu>();
        Assert.Equal(SavedKeys.StartPlace, menu.nameGO);

        menu.YesHome();

        // The scene index would read the same after a reload of home, so this flag is what shows
        // that no load began.
        Assert.False(Loading.onLoading);
        _rig.Frames(110);
        Assert.Equal(SceneIds.Home, _rig.Stage.ActiveSceneIndex);
    }

    [Theory]
    // Arrived at the home place on a road: the garage is still a scene away.
    [InlineData(SavedKeys.StartPlace, SavedKeys.StartPlace)]
    // The scene's own home name counts the same way.
    [InlineData("Mill", "Mill")]
    public void YesHome_on_a_road_at_the_home_place_still_loads_the_home_scene(string current, string nameOfHome)
    {
        // The saved place and the menu's home name match in both rows, so the road scene is the
        // only sign of not being home.
        _rig.Prefs.SetString(SavedKeys.Go, current);
        var menu = _rig.Add("Menu").Add(new HomeMainMenu { nameOfHome = nameOfHome });

        menu.YesHome();

        Assert.True(Loading.onLoading);
        Assert.True(LoadsWithin(SceneIds.Home, 110));
        Assert.Equal(SavedKeys.StartPlace, CurrentPlace);
    }

    [Fact]
    public void The_home_scene_makes_home_the_current_place_on_loading()
    {
        _rig.Load(SceneIds.Home);

        // Checked without running a first frame: loading the scene must already have replaced
        // "Mill".
        Assert.Equal(SavedKeys.StartPlace, CurrentPlace);
    }

    [Theory]
    [InlineData(SceneIds.Road3Km)]
    [InlineData(SceneIds.Home)]
    public void Pindah_Scene_loads_the_buttons_scene_at_one_point_per_step(int scene)
    {
        var maps = Add<Maps>();

        maps.Pindah_Scene(scene);

        Assert.True(_rig.Road.Loading.Screen.ActiveSelf);
        Assert.False(LoadsWithin(scene, 100));
        Assert.True(LoadsWithin(scene, 1));
    }
}
