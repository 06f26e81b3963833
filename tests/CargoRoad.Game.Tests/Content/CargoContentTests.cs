using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>The cargo file: its rules against the places, and the spawn templates made from it.</summary>
public class CargoContentTests
{
    [Theory]
    [InlineData("cargo/0/place", "\"Nowhere\"", "content/cargo.json: cargo[0] ('Nowhere'): place must name a depot or a production site of places.json (\"Nowhere\" is none)")]
    // A fuel station buys cargo but makes none.
    [InlineData("cargo/0/place", "\"Mill1\"", "content/cargo.json: cargo[0] ('Mill1'): place must name a depot or a production site of places.json (\"Mill1\" is none)")]
    [InlineData("cargo/1/maxSpawn", "0", "content/cargo.json: cargo[1]: maxSpawn must be between 1 and 50")]
    [InlineData("cargo/2/time", "-0.5", "content/cargo.json: cargo[2]: time must be between 0 and 60")]
    // Items spawned back to back are allowed.
    [InlineData("cargo/2/time", "0", null)]
    // The items' buyer and the place panel's must agree, or the panel sends the player to the wrong place.
    [InlineData("cargo/3/nameSell", "\"Mill\"", "content/cargo.json: cargo[3] ('Town'): nameSell must be \"Harbor\", the buyer places.json gives for \"Town\"")]
    [InlineData("cargo/4/colour", "\"blue\"", "content/cargo.json: cargo[4] ('Harbor'): colour must be a colour like \"#RRGGBB\"")]
    [InlineData("cargo/4/look", "\"box\"", "content/cargo.json: cargo[4]: look must be one of crate, sack, log, barrel")]
    [InlineData("cargo/0/mass", null, "content/cargo.json: cargo[0]: mass is missing")]
    // A file still using an old spelling is refused, not read with the key dropped.
    [InlineData("cargo/4/spwanBagi", "2", "content/cargo.json: cargo[4]: spwanBagi is not a field the game knows")]
    [InlineData("cargo/2/maxSpwn", "3", "content/cargo.json: cargo[2]: maxSpwn is not a field the game knows")]
    [InlineData("cargo/0", null, "content/cargo.json: cargo has no entry for \"Farm\", whose depot would spawn nothing")]
    public void A_bad_cargo_entry_names_file_entry_and_field(string path, string? value, string? message)
    {
        // A null message: the change keeps every rule.
        Assert.Equal(message, Refusal(path, value));
    }

    [Fact]
    public void Every_place_that_makes_cargo_has_a_template_whose_items_go_to_its_buyer()
    {
        var content = ShippedContent.Content;

        // Places without Makes, such as fuel stations, only buy and need no entry.
        foreach (var place in content.Places.Where(p => p.Makes != null))
        {
            var entries = content.CargoOf(place.Name).ToList();
            // Checked first, because Assert.All passes on an empty list and would hide a place
            // with no cargo.
            Assert.NotEmpty(entries);
            Assert.All(entries, e => Assert.Equal(place.Makes!.SoldTo, e.NameSell));
        }
    }

    [Fact]
    public void A_template_spawns_items_as_the_entry_describes_them()
    {
        var entry = ShippedContent.Content.CargoOf("Harbor").Single();
        using var stage = new Stage();

        var template = CargoTemplates.From(entry);
        var item = template.objectPrefbs!.Spawn(stage, null, positionIsWorld: true);

        Assert.Equal(("Harbor", entry.Time, entry.MaxSpawn, entry.MinSpawn, entry.SpawnShare),
            (template.nameObject, template.time, template.maxSpwn, template.minSpwn, template.spwanBagi));
        var barang = item.Get<Barang>()!;
        Assert.Equal((entry.NameSell, entry.Mass, entry.Drag, entry.AngularDrag), (barang.NameSell, barang.mass, barang.drag, barang.angularDrag));
        Assert.Equal(ColourText.Parse(entry.Colour), item.Get<Sprite>()!.Color);
    }
}
