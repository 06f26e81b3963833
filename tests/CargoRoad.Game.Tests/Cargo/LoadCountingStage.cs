using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>
/// A roster car standing on flat ground, its bed watched by its <see cref="BakBelakang"/>, which tints the bed's liner, and
/// the scene's loose-cargo container; crates are dropped into the bed from above.
/// </summary>
public sealed class LoadCountingStage : IDisposable
{
    public static readonly Color32 BedColour = new(90, 120, 160);

    public LoadCountingStage(int car = 1)
    {
        Rig.Build(stage =>
        {
            var ground = stage.AddRoot(new Entity("Ground"));
            ground.Add(new BoxCollider { Size = new Vector2(60, 1), Offset = new Vector2(0, -0.5f), Friction = 1 });
            Car = stage.AddRoot(CarBuilder.Build(Rig.Content.Cars[car], new Vector3(0, 1.3f, 0)));
            Bed = Car.FindChild("Bak")!;
            // The car's own bed liner, in a colour the tests can tell apart.
            BedSprite = Bed.Get<Sprite>()!;
            BedSprite.Color = BedColour;
            Counter = Bed.Get<BakBelakang>()!;
            Loose = stage.AddRoot(new Entity(Tags.LooseCargo, Tags.LooseCargo));
        });
        BakBelakang.barangValue = Loose;
        // Let the car settle on its springs before anything is loaded.
        Rig.Seconds(1.5);
    }

    public GameRig Rig { get; } = new();

    public Entity Car { get; private set; } = null!;

    public Entity Bed { get; private set; } = null!;

    public Sprite BedSprite { get; private set; } = null!;

    public BakBelakang Counter { get; private set; } = null!;

    public Entity Loose { get; private set; } = null!;

    /// <summary>
    /// Crates over the bed, side by side, above its load area; each one higher than the last, so they come in and
    /// land one after another.
    /// </summary>
    public Entity[] DropCrates(int count)
    {
        var crates = new Entity[count];
        for (var i = 0; i < count; i++)
        {
            var at = Bed.Position + new Vector3((i - (count - 1) / 2f) * 0.4f, 1.2f + i * 0.3f, 0);
            var crate = CargoItemBuilder.Build(new CargoItemBuilder.Spec { Look = CargoLook.Crate, NameSell = "Depot", Mass = 0.3f, Position = at });
            crates[i] = Loose.AddChild(crate, keepWorldPose: true);
        }
        return crates;
    }

    /// <summary>Crates over one spot of the bed, each higher than the last, so they land on one another.</summary>
    public Entity[] DropColumn(int count)
    {
        var crates = new Entity[count];
        for (var i = 0; i < count; i++)
        {
            var at = Bed.Position + new Vector3(0, 0.5f + i * 0.5f, 0);
            var crate = CargoItemBuilder.Build(new CargoItemBuilder.Spec { Look = CargoLook.Crate, NameSell = "Depot", Mass = 0.3f, Position = at });
            crates[i] = Loose.AddChild(crate, keepWorldPose: true);
        }
        return crates;
    }

    /// <summary>Puts an item on the ground well behind the car, out of the bed's area.</summary>
    public void ThrowOut(Entity item) => item.Position = Car.Position + new Vector3(-4, -0.8f, 0);

    public void Dispose() => Rig.Dispose();
}
