using CargoRoad.Game.Audio;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.State;

/// <summary>Pins the exact text of every shared name: scenes and saved games depend on each letter.</summary>
public class CatalogueTests
{
    [Theory]
    [InlineData(Tags.Car, "Car")]
    [InlineData(Tags.Barang, "Barang")]
    [InlineData(Tags.Konveyor, "Konveyor")]
    [InlineData(Tags.BakValue, "Bak Value")]
    [InlineData(Tags.TrailerValue, "Trailer Value")]
    [InlineData(Tags.BarangValue, "Barang Value")]
    [InlineData(Tags.JangkarValue, "Jangkar Value")]
    [InlineData(Tags.JangkarCrane, "Jangkar Crane")]
    [InlineData(Tags.SpawnValue, "Spawn Value")]
    [InlineData(Tags.Finish, "Finish")]
    [InlineData(Tags.ParticleSystem, "Particle System")]
    [InlineData(Tags.Music, "Music")]
    public void Tags_keep_their_text(string tag, string text)
    {
        Assert.Equal(text, tag);
        Assert.Contains(tag, Tags.All);
    }

    [Theory]
    [InlineData(SoundClips.Klik, "Klik")]
    [InlineData(SoundClips.Buy, "Buy")]
    [InlineData(SoundClips.Beep, "Beep")]
    [InlineData(SoundClips.Star, "Star")]
    [InlineData(SoundClips.Coin, "Coin")]
    [InlineData(SoundClips.Gems, "Gems")]
    [InlineData(SoundClips.Fuel, "Fuel")]
    [InlineData(SoundClips.Warning, "Warning")]
    [InlineData(SoundClips.Fracture, "Fracture")]
    [InlineData(SoundClips.Engine, "Engine")]
    [InlineData(SoundClips.Music, "Music")]
    public void Clip_names_keep_their_text(string clip, string text)
    {
        Assert.Equal(text, clip);
        Assert.Contains(clip, SoundClips.All);
    }

    [Theory]
    [InlineData(RoutineNames.Fuel, "Fuel")]
    [InlineData(RoutineNames.CameraOffset, "Camera offset")]
    [InlineData(RoutineNames.CameraZoom, "Camera zoom")]
    public void Routine_names_keep_their_text(string routine, string text)
    {
        Assert.Equal(text, routine);
        Assert.Contains(routine, RoutineNames.All);
    }

    [Theory]
    [InlineData(SceneIds.Home, 0)]
    [InlineData(SceneIds.Depot, 1)]
    [InlineData(SceneIds.Road1Km, 2)]
    [InlineData(SceneIds.Road2Km, 3)]
    [InlineData(SceneIds.Road3Km, 4)]
    [InlineData(SceneIds.Road4Km, 5)]
    [InlineData(SceneIds.Road5Km, 6)]
    public void Scene_ids_keep_their_index(int scene, int index)
    {
        Assert.Equal(index, scene);
        Assert.Contains(scene, SceneIds.All);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(5, 6)]
    public void A_trip_of_n_km_drives_the_road_scene_n_plus_one(int km, int scene)
    {
        Assert.Equal(scene, SceneIds.RoadForKm(km));
        Assert.True(SceneIds.IsRoad(scene));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void There_is_no_road_for_other_distances(int km) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneIds.RoadForKm(km));

    [Fact]
    public void Home_and_depot_are_not_roads() =>
        Assert.Equal([false, false], new[] { SceneIds.Home, SceneIds.Depot }.Select(SceneIds.IsRoad));

    [Fact]
    public void Each_catalogue_lists_a_text_once()
    {
        IReadOnlyList<string>[] catalogues = [Tags.All, SoundClips.All, RoutineNames.All];
        Assert.All(catalogues, c => Assert.Equal(c.Count, c.Distinct(StringComparer.Ordinal).Count()));
        Assert.Equal(SceneIds.All.Count, SceneIds.All.Distinct().Count());
    }
}
