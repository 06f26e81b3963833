/*
 * Checks how DistanceKM turns the distance between the current place and an opened place into a
 * kilometre label and a road scene. The component takes its input from static fields, so PanelFor
 * fills them before a test spawns it; the tests then read the label, the Go panel's active state
 * and the component's own distance and scene index.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

public sealed class DistanceKMTests : IDisposable
{
    // Off the origin, so the distance is measured from the current place's icon and not from zero.
    private static readonly Vector2 Here = new(30, 40);

    private GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// For 150 the icon lands at (30 + 90, 40 + 120) = (120, 160), which is 150 away from Here. The
    /// label starts as "old" so that a test can tell an untouched text from a written one.
    /// </summary>
    private (Entity Plate, UiText Km) PanelFor(string place, float distance)
    {
        IconMaps.disTransform = Here;
        // Along a 3-4-5 direction, so whole distances land exactly.
        var icon = _rig.Add("Icon " + place, new Vector3(Here.X + distance * 0.6f, Here.Y + distance * 0.8f, 0));
        var plate = _rig.Add("Panel Go");
        var km = plate.Add(new UiText { Text = "old" });
        DistanceKM.namePanel = place;
        DistanceKM.icon = icon;
        DistanceKM.PanelGo = plate;
        DistanceKM.textKm = km;
        return (plate, km);
    }

    /// <summary>
    /// A limit belongs to the shorter road: 150 still gives 1 KM and 150.01 gives 2 KM. The limits
    /// are 150, 220, 350 and 420, with 5 KM beyond.
    /// </summary>
    [Theory]
    [InlineData(0f, "1 KM", SceneIds.Road1Km)]
    [InlineData(150f, "1 KM", SceneIds.Road1Km)]
    [InlineData(150.01f, "2 KM", SceneIds.Road2Km)]
    [InlineData(220f, "2 KM", SceneIds.Road2Km)]
    [InlineData(220.5f, "3 KM", SceneIds.Road3Km)]
    [InlineData(350f, "3 KM", SceneIds.Road3Km)]
    [InlineData(350.5f, "4 KM", SceneIds.Road4Km)]
    [InlineData(420f, "4 KM", SceneIds.Road4Km)]
    [InlineData(420.01f, "5 KM", SceneIds.Road5Km)]
    [InlineData(1500f, "5 KM", SceneIds.Road5Km)]
    public void A_place_panel_shows_the_trip_length_and_picks_its_road(float distance, string label, int scene)
    {
        var (plate, km) = PanelFor("Farm", distance);

        var go = _rig.Spawn<DistanceKM>("Go");

        Assert.True(plate.ActiveSelf);
        Assert.Equal(label, km.Text);
        Assert.Equal(scene, go.indexScene);
        Assert.Equal(distance, go.distance, 0.01f);
    }

    [Theory]
    [InlineData("Farm", "Farm")]
    [InlineData(null, "Home")]
    public void The_panel_of_the_place_where_the_car_stands_hides_its_go_panel(string? saved, string place)
    {
        // The saved place goes in through the rig's constructor, so the first rig is replaced.
        // With null the key stays unset and the current place falls back to Home.
        _rig.Dispose();
        _rig = new GameRig(prefs => { if (saved != null) prefs.SetString(SavedKeys.Go, saved); });
        var (plate, km) = PanelFor(place, 300);

        var go = _rig.Spawn<DistanceKM>("Go");

        Assert.False(plate.ActiveSelf);
        Assert.Equal("old", km.Text);
        // 300 would read as 3 KM, so the zeros show that nothing was measured.
        Assert.Equal((0f, 0), (go.distance, go.indexScene));
    }

    [Fact]
    public void Reopening_a_panel_measures_again_for_the_place_now_open()
    {
        var (plate, km) = PanelFor("Farm", 100);
        var go = _rig.Spawn<DistanceKM>("Go");
        // Hiding and showing the entity makes it measure again: 300 and 400 off Here is 500, hence
        // 5 KM after the earlier 100.
        go.Entity.SetActive(false);

        DistanceKM.namePanel = "Harbor";
        DistanceKM.icon!.LocalPosition = new Vector3(Here.X + 300, Here.Y + 400, 0);
        go.Entity.SetActive(true);

        Assert.True(plate.ActiveSelf);
        Assert.Equal(("5 KM", SceneIds.Road5Km), (km.Text, go.indexScene));
    }
}
