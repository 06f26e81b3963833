/*
 * Checks the home scene as the player first meets it: the car on display, the map button and the
 * wallet. AtHome builds a rig with optional saved preferences, loads the scene and runs one frame,
 * and the tests then read the scene through HomeSceneParts. The display car gets the closest look,
 * since it must rest on the floor like a real car and yet stay invisible to code that looks for
 * the driven one.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Home;

public class HomeSceneTests
{
    private static GameRig AtHome(Action<CargoRoad.Engine.Storage.IPreferenceStore>? saved = null)
    {
        // The preferences go in before the scene loads, because the garage picks the car to show
        // from them.
        var rig = new GameRig(saved);
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        return rig;
    }

    private static void Key(GameRig rig, string key)
    {
        rig.Stage.Ui.KeyDown(key);
        rig.Stage.Ui.KeyUp(key);
        rig.FirstFrameOnly();
    }

    [Fact]
    public void A_plain_start_opens_the_home_scene()
    {
        // Goes through GameBoot and not AtHome, which loads the home scene itself and so would
        // hide a wrong first scene.
        using var stage = GameBoot.CreateStage(new StageServices(), ShippedContent.Dir);

        Assert.Equal(SceneIds.Home, GameBoot.FirstScene);
        Assert.Equal("Home", stage.Scenes.NameOf(SceneIds.Home));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 2)]
    [InlineData(99, 1)]
    public void The_garage_starts_on_the_car_to_drive(int? saved, int shown)
    {
        // With null the key is left unset, and 99 matches no car; both cases fall back to car 1.
        using var rig = AtHome(prefs => { if (saved is { } car) prefs.SetInt(SavedKeys.IndexCarAktiv, car); });

        var home = rig.Parts<HomeSceneParts>();

        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), home.ShownCar!.Name);
        Assert.Single(home.Cars, c => c.ActiveSelf);
        // A model on display, not a driven car: nothing that looks for the driven car may find it.
        Assert.Null(rig.Stage.FindWithTag(Tags.Car));
    }

    [Fact]
    public void The_car_stands_still_on_the_floor_with_its_drivetrain_off()
    {
        using var rig = AtHome();
        var home = rig.Parts<HomeSceneParts>();

        // The car gets four seconds to settle before its speed is measured against a small
        // tolerance instead of exact zero.
        rig.Seconds(4);
        var car = home.ShownCar!;

        var body = car.Get<RigidBody>()!;
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        foreach (var wheel in car.Children.Where(c => c.Name.StartsWith("Wheel", StringComparison.Ordinal)))
        {
            // A wheel resting on a floor at height 0 has its centre one radius up; lower would
            // mean sunk in, higher would mean hanging in the air.
            var radius = wheel.Get<CircleCollider>()!.Radius;
            Assert.InRange(wheel.Position.Y, radius - 0.05f, radius + 0.05f);
        }
        Assert.Null(Car.instance);
        Assert.False(car.Get<AudioSource>()!.IsPlaying);
        // Inactive children are included, so an effect that is switched off can't hide leftover
        // particles.
        Assert.All(car.GetAllInChildren<ParticleEffect>(includeInactive: true), p => Assert.Equal(0, p.ParticleCount));
    }

    [Fact]
    public void The_MAP_button_opens_and_closes_the_map_by_pointer_and_by_key()
    {
        using var rig = AtHome();
        var home = rig.Parts<HomeSceneParts>();
        Assert.False(home.Map.Root.ActiveSelf);

        rig.Click(home.MapButton);
        Assert.True(home.Map.Root.ActiveSelf);
        // M toggles the map, so the same key closes it here and opens it on the next press, while
        // Escape and the Close button are each tried on an open map.
        Key(rig, "M");
        Assert.False(home.Map.Root.ActiveSelf);
        Key(rig, "M");
        Assert.True(home.Map.Root.ActiveSelf);
        Key(rig, "Escape");
        Assert.False(home.Map.Root.ActiveSelf);
        Key(rig, "M");
        rig.Click(home.Map.Close);
        Assert.False(home.Map.Root.ActiveSelf);
    }

    [Fact]
    public void The_home_map_offers_no_way_home_and_the_wallet_slot_shows_the_coins()
    {
        using var rig = AtHome(prefs => prefs.SetFloat(SavedKeys.Coins, 12500));
        var home = rig.Parts<HomeSceneParts>();

        Assert.Null(home.Map.Home);
        Assert.Same(home.Wallet, home.WalletBar.Root.Parent);
        Assert.Equal("$12 500", home.WalletBar.Coins.Text);
    }
}
