/*
 * Pins how the keys of saved values are put together, which type each is stored as, and how
 * booleans kept as text are read and written. A key is a fixed text, alone or joined to a car
 * index, a trailer slot, a place or a run. A value is found again only under exactly the same
 * text, so the expected strings are written out in full and not built from the constants.
 */
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.State;

public class SavedKeysTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the shared static state is reset before
    /// every row and not once for the class.
    /// </summary>
    public SavedKeysTests() => SharedState.Reset();

    /// <summary>
    /// The index follows the prefix with no space or padding: 12 keeps both digits, and 0 is
    /// written out like any other index.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.AddSpeedCar, 3, "Add Speed Car3")]
    [InlineData(SavedKeys.Overheat, 1, "Overheat1")]
    [InlineData(SavedKeys.BlueColor, 12, "BLue Color12")]
    [InlineData(SavedKeys.HeighRearCar, 0, "Heigh rear Car0")]
    public void Car_keys_append_the_index_in_decimal(string prefix, int index, string expected) =>
        Assert.Equal(expected, SavedKeys.ForCar(prefix, index));

    /// <summary>
    /// Menu comes first, then slot, with nothing between: 1 and 12 give 112, as do 11 and 2. A
    /// separator would change the key text.
    /// </summary>
    [Theory]
    [InlineData(1, 12, "Trailer Car112")]
    [InlineData(11, 2, "Trailer Car112")]
    [InlineData(2, 1, "Trailer Car21")]
    public void Trailer_keys_run_the_two_numbers_together(int menu, int slot, string expected) =>
        Assert.Equal(expected, SavedKeys.TrailerOwned(menu, slot));

    /// <summary>
    /// The defaults are lower-case text, while StoredBool.Format writes a capital first letter;
    /// both read alike because StoredBool.Parse ignores case.
    /// </summary>
    [Theory]
    [InlineData(0, "true")]
    [InlineData(1, "false")]
    [InlineData(7, "false")]
    public void Only_trailer_slot_zero_is_owned_by_default(int slot, string expected) =>
        Assert.Equal(expected, SavedKeys.TrailerOwnedDefault(slot));

    [Fact]
    public void Place_keys_are_plain_concatenations()
    {
        // Import goes before the place and the other parts go after it. The produced units are
        // stored under the bare place name, so that key has no suffix to tell it by.
        Assert.Equal("ImportPelabuhan", SavedKeys.ForPlace(SavedKeys.Import, "Pelabuhan"));
        Assert.Equal("KebunMAX", SavedKeys.PlaceWith("Kebun", SavedKeys.Max));
        Assert.Equal("Kebunbarang max", SavedKeys.PlaceWith("Kebun", SavedKeys.BarangMax));
        Assert.Equal("Kebun", SavedKeys.PlaceWith("Kebun", SavedKeys.ProducedUnits));
        Assert.Equal("Trailer Index Car4", SavedKeys.TrailerIndex(4));
    }

    /// <summary>
    /// The cargo class is part of the key, so one car on one road has separate bests for empty and
    /// loaded runs.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.BestTime, "Road2", 1, false, "Best Time Road2 car 1 empty")]
    [InlineData(SavedKeys.BestRoadPrint, "Road5", 12, true, "Best Road Print Road5 car 12 loaded")]
    public void Run_keys_name_the_road_the_car_and_the_cargo_class(string prefix, string road, int car, bool loaded, string expected) =>
        Assert.Equal(expected, SavedKeys.ForRun(prefix, new Game.Bests.RunKey(road, car, loaded)));

    [Fact]
    public void Catalogue_has_each_key_once_with_one_type()
    {
        // Type is left out of the grouping, so one text and shape listed with two types still
        // counts as a duplicate. The same text with two shapes does not.
        var duplicates = SavedKeys.All
            .GroupBy(k => (k.Text, k.Shape))
            .Where(g => g.Count() > 1)
            .Select(g => g.Key)
            .ToList();
        Assert.Empty(duplicates);
    }

    /// <summary>
    /// Single throws when a text is missing from the catalogue or stands there twice, so each row
    /// also checks that its key is listed exactly once.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.FuelCars, SavedValueType.Float)]
    [InlineData(SavedKeys.Coins, SavedValueType.Float)]
    [InlineData(SavedKeys.Berlians, SavedValueType.Float)]
    [InlineData(SavedKeys.SelectCar, SavedValueType.Int)]
    [InlineData(SavedKeys.Overheat, SavedValueType.Int)]
    [InlineData(SavedKeys.RepairTimerRunning, SavedValueType.String)]
    [InlineData(SavedKeys.ResetOverheat, SavedValueType.String)]
    [InlineData(SavedKeys.Year, SavedValueType.Int)]
    [InlineData(SavedKeys.TrailerCar, SavedValueType.String)]
    [InlineData(SavedKeys.Go, SavedValueType.String)]
    [InlineData(SavedKeys.Import, SavedValueType.Int)]
    [InlineData(SavedKeys.Export, SavedValueType.Int)]
    [InlineData(SavedKeys.BarangMax, SavedValueType.Int)]
    [InlineData(SavedKeys.BarangSec, SavedValueType.Int)]
    [InlineData(SavedKeys.Max, SavedValueType.Int)]
    [InlineData(SavedKeys.Speed, SavedValueType.Int)]
    [InlineData(SavedKeys.SfxSettings, SavedValueType.Int)]
    [InlineData(SavedKeys.VolumeSfx, SavedValueType.Float)]
    [InlineData(SavedKeys.BestTime, SavedValueType.Float)]
    [InlineData(SavedKeys.BestRoadPrint, SavedValueType.String)]
    [InlineData(SavedKeys.ShowGhosts, SavedValueType.Int)]
    [InlineData(SavedKeys.UiScale, SavedValueType.Int)]
    [InlineData(SavedKeys.CameraShake, SavedValueType.Int)]
    [InlineData(SavedKeys.Flashes, SavedValueType.Int)]
    public void Key_types_match_what_the_game_writes(string text, SavedValueType type) =>
        Assert.Equal(type, SavedKeys.All.Single(k => k.Text == text).Type);

    [Fact]
    public void The_game_s_own_keys_are_named_in_plain_words()
    {
        Assert.Equal("UI Scale", SavedKeys.UiScale);
        Assert.Equal("Window Size", SavedKeys.WindowSize);
    }

    /// <summary>
    /// Correcting a spelling would make a different key, and a value saved under the old one would
    /// no longer be found.
    /// </summary>
    [Fact]
    public void Odd_spellings_are_kept()
    {
        Assert.Equal("BLue Color", SavedKeys.BlueColor);
        Assert.Equal("Yaer", SavedKeys.Year);
        Assert.Equal("Heigh rear Car", SavedKeys.HeighRearCar);
        Assert.Equal("Index Car aktiv", SavedKeys.IndexCarAktiv);
    }

    /// <summary>
    /// Missing and empty text both read as false, so a caller that wants true as its default has to
    /// supply it as text.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Text_booleans_read_without_regard_to_case(string? text, bool expected) =>
        Assert.Equal(expected, StoredBool.Parse(text));

    [Fact]
    public void Text_booleans_write_the_standard_form() =>
        Assert.Equal(("True", "False"), (StoredBool.Format(true), StoredBool.Format(false)));
}
