/*
 * Tests the cargo counter on the road HUD and its warning when an item leaves the truck. Two tests
 * drop real crates into the bed on a full road with LoadBed, which relies on the physics to settle
 * them. The sound test builds a bare stage instead, with just an audio manager, a tagged bed and
 * the counter. In both setups an item is destroyed, a few frames are run, and the counter's text,
 * colour, Flashing time or sound is read.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Audio;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>The load on the road HUD: shown while the truck carries any, and a flash when an item leaves.</summary>
public sealed class CargoCounterTests
{
    // Items dropped into the bed from just above it; the bed takes them in as they settle.
    private static List<Entity> LoadBed(GameRig rig, int count)
    {
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var loose = rig.Stage.FindWithTag(Tags.LooseCargo)!;
        var items = new List<Entity>();
        for (var i = 0; i < count; i++)
        {
            // Crates are spaced 0.4 apart and centred over the bed: three go to -0.4, 0 and 0.4,
            // two to -0.2 and 0.2. They start 0.3 above it among the loose cargo, and
            // keepWorldPose holds them there when they are given that parent.
            items.Add(loose.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
            {
                Look = CargoLook.Crate,
                NameSell = "Town",
                Mass = 0.3f,
                Position = bed.Position + new Vector3((i - (count - 1) / 2f) * 0.4f, 0.3f, 0),
            }), keepWorldPose: true));
        }
        // The crates need this time to fall and be taken in by the bed; a count read earlier could
        // miss some.
        rig.Seconds(1.5);
        return items;
    }

    [Fact]
    public void An_empty_truck_shows_no_counter()
    {
        using var rig = GameRig.OnRoad(SceneIds.Roads[0]);
        rig.Seconds(0.5);

        Assert.False(rig.Road.Hud.Cargo!.Box!.ActiveSelf);
    }

    [Fact]
    public void The_counter_shows_the_load_and_flashes_when_an_item_leaves()
    {
        using var rig = GameRig.OnRoad(SceneIds.Roads[0]);
        rig.Frame();
        var items = LoadBed(rig, 3);
        var counter = rig.Road.Hud.Cargo!;

        Assert.True(counter.Box!.ActiveSelf);
        Assert.Equal("Cargo 3/3", counter.Text!.Text);
        Assert.Equal(0, counter.Flashing);

        items[0].Destroy();
        rig.Frames(2);

        // The second number stays at the full load of 3, so the text shows how much has been lost.
        Assert.Equal("Cargo 2/3", counter.Text.Text);
        Assert.True(counter.Flashing > 0);
        // The extra 0.1 seconds carries the run past the end of the flash, so the time left is
        // exactly 0.
        rig.Seconds(CargoCounter.FlashSeconds + 0.1);
        Assert.Equal(0, counter.Flashing);
        // The box stays because two items are still on board; it is hidden for an empty truck.
        Assert.True(counter.Box.ActiveSelf);
    }

    [Theory]
    // A lost item sounds; a counter told that items leave on purpose stays quiet.
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_item_that_leaves_plays_a_sound_only_where_losses_are_losses(bool flashOnLoss, int sounds)
    {
        using var listening = new ListeningStage();
        var stage = listening.Stage;
        CargoCounter? counter = null;
        Entity? item = null;
        // The objects are made inside the callback, so the locals it fills start as null and are
        // used only once the stage has been built.
        stage.BuildDeferred(() =>
        {
            stage.AddRoot(AudioManagerBuilder.Build());
            var bed = stage.AddRoot(new Entity("Bak", Tags.BedLoad));
            // A plain entity under the tagged bed counts as cargo, so this test needs no physics
            // and no settling time.
            item = bed.AddChild(new Entity("Crate"));
            var hud = stage.AddRoot(new Entity("HUD"));
            hud.Add(new CargoRoad.Engine.UI.UiCanvas());
            counter = CargoCounterPlate.Build(hud, flashOnLoss);
        });
        stage.RunFrames(2, GameRig.Step);
        // The counter must have seen the item before it goes, since a loss is a drop from an
        // earlier count.
        Assert.Equal(1, counter!.OnBoard);

        item!.Destroy();
        stage.RunFrames(2, GameRig.Step);

        Assert.Equal(sounds, listening.Played.Count(c => c == SoundClips.Fracture));
        Assert.Equal(flashOnLoss, counter.Flashing > 0);
    }

    [Theory]
    // With flashes off a loss lights the counter for as long, without blinking.
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_loss_blinks_the_counter_only_with_flashes_on(int flashes, bool blinks)
    {
        using var rig = GameRig.OnRoad(SceneIds.Roads[0]);
        // The setting is stored before the first frame and before any loss, so the flash below
        // runs under it from its start.
        rig.Prefs.SetInt(SavedKeys.Flashes, flashes);
        rig.Frame();
        var items = LoadBed(rig, 2);
        var text = rig.Road.Hud.Cargo!.Text!;
        // The colour with nothing lost, taken before the loss so that lit and unlit frames can be
        // told apart later.
        var calm = text.Color;

        items[0].Destroy();
        rig.Frames(2);
        var colours = new HashSet<Engine.Rendering.Color32>();
        // Sampling stops 0.2 seconds before the flash ends. If it ran on, the return to the calm
        // colour at the end would look like a blink even with flashes off.
        for (var i = 0; i < (int)((CargoCounter.FlashSeconds - 0.2) / GameRig.Step); i++)
        {
            colours.Add(text.Color);
            rig.Frame();
        }

        Assert.Equal(blinks, colours.Contains(calm));
        // In both modes there is exactly one lit colour; a blink switches between it and the calm
        // colour, with no shades in between.
        Assert.True(colours.Count(c => c != calm) == 1, "the counter never lit");
    }
}
