/*
 * Holds tags, sound clip names, routine names and scene numbers to fixed values, so that renaming
 * or renumbering one fails a test. The names are pinned as rows of inline data, and a second test
 * reads those rows back by reflection to find a constant or listed name without one. Adding a name
 * therefore takes three steps: the constant, its entry in the catalogue's list and a row here. The
 * remaining tests cover scene indexes, the step from trip distance to road scene, and repeats
 * within a list.
 */
using System.Reflection;
using CargoRoad.Game.Audio;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.State;

/// <summary>Pins the exact text of every shared name: scenes and saved games depend on each letter.</summary>
public class CatalogueTests
{
    /// <summary>
    /// Any word other than tags or clips falls through to the routine names, so a misspelled
    /// catalogue in a row is looked up there.
    /// </summary>
    private static IReadOnlyList<string> Catalogue(string name) => name switch
    {
        "tags" => Tags.All,
        "clips" => SoundClips.All,
        _ => RoutineNames.All,
    };

    [Theory]
    [InlineData("tags", Tags.Car, "Car")]
    [InlineData("tags", Tags.CargoItem, "Barang")]
    [InlineData("tags", Tags.Belt, "Konveyor")]
    [InlineData("tags", Tags.BedLoad, "Bak Value")]
    [InlineData("tags", Tags.TrailerLoad, "Trailer Value")]
    [InlineData("tags", Tags.LooseCargo, "Barang Value")]
    [InlineData("tags", Tags.HookLoad, "Jangkar Value")]
    [InlineData("tags", Tags.CraneHook, "Jangkar Crane")]
    [InlineData("tags", Tags.SpawnPoint, "Spawn Value")]
    [InlineData("tags", Tags.Finish, "Finish")]
    [InlineData("tags", Tags.ParticleSystem, "Particle System")]
    [InlineData("tags", Tags.Music, "Music")]
    [InlineData("clips", SoundClips.Klik, "Klik")]
    [InlineData("clips", SoundClips.Buy, "Buy")]
    [InlineData("clips", SoundClips.Beep, "Beep")]
    [InlineData("clips", SoundClips.Star, "Star")]
    [InlineData("clips", SoundClips.Coin, "Coin")]
    [InlineData("clips", SoundClips.Gems, "Gems")]
    [InlineData("clips", SoundClips.Fuel, "Fuel")]
    [InlineData("clips", SoundClips.Warning, "Warning")]
    [InlineData("clips", SoundClips.Fracture, "Fracture")]
    [InlineData("clips", SoundClips.Grip, "Grip")]
    [InlineData("clips", SoundClips.CraneMotor, "Crane Motor")]
    [InlineData("clips", SoundClips.Belt, "Belt")]
    [InlineData("clips", SoundClips.Engine, "Engine")]
    [InlineData("clips", SoundClips.Music, "Music")]
    [InlineData("routines", RoutineNames.Fuel, "Fuel")]
    [InlineData("routines", RoutineNames.CameraOffset, "Camera offset")]
    [InlineData("routines", RoutineNames.CameraZoom, "Camera zoom")]
    [InlineData("routines", RoutineNames.Loading, "Loading")]
    [InlineData("routines", RoutineNames.Generate, "generate")]
    [InlineData("routines", RoutineNames.Spawn, "TimeSpwan")]
    [InlineData("routines", RoutineNames.RepairWait, "StartTimeCoroutine")]
    [InlineData("routines", RoutineNames.InterstitialCoolDown, "Interstitial cool-down")]
    public void Names_keep_their_text_and_are_listed(string catalogue, string name, string text)
    {
        Assert.Equal(text, name);
        Assert.Contains(name, Catalogue(catalogue));
    }

    public static TheoryData<string, Type> Catalogues() => new()
    {
        { "tags", typeof(Tags) },
        { "clips", typeof(SoundClips) },
        { "routines", typeof(RoutineNames) },
    };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_name_is_listed_and_has_its_text_pinned_above(string catalogue, Type names)
    {
        // IsLiteral keeps const fields and passes over other static ones, such as a readonly list;
        // the raw value is the constant's text.
        var constants = names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        // Each attribute yields one row of catalogue, name and text. The second column is taken,
        // which holds the constant's value and not its identifier. InlineData makes no use of the
        // method argument, hence the null.
        var pinned = typeof(CatalogueTests).GetMethod(nameof(Names_keep_their_text_and_are_listed))!
            .GetCustomAttributes<InlineDataAttribute>()
            .Select(row => row.GetData(null!).Single())
            .Where(row => (string)row[0] == catalogue)
            .Select(row => (string)row[1]);

        // Except leaves what the first side has and the second lacks: here a constant missing from
        // the list, in the next check a listed name missing from the rows. A new const fails here
        // until it is listed, then there until it is pinned.
        Assert.Empty(constants.Except(Catalogue(catalogue), StringComparer.Ordinal));
        Assert.Empty(Catalogue(catalogue).Except(pinned, StringComparer.Ordinal));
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
        // Home is 0 and the depot 1, so a 1 km trip lands on scene 2 and a 5 km trip on scene 6.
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
        // Uniqueness holds within one list: Fuel is both a clip and a routine, and Music both a
        // tag and a clip. The comparison is ordinal, so texts that differ in case count as two.
        IReadOnlyList<string>[] catalogues = [Tags.All, SoundClips.All, RoutineNames.All];
        Assert.All(catalogues, c => Assert.Equal(c.Count, c.Distinct(StringComparer.Ordinal).Count()));
        Assert.Equal(SceneIds.All.Count, SceneIds.All.Distinct().Count());
    }
}
