/*
 * Turns each cargo entry into a spawner template whose factory builds a fresh item on each call,
 * from a spec prepared once per entry.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Cargo;

/// <summary>The depot spawner's templates made from the cargo content: one per entry, items built at the spawn point.</summary>
public static class CargoTemplates
{
    /// <summary>
    /// ToArray converts every entry at once, in content order, so a null entry throws here and not
    /// at a later spawn.
    /// </summary>
    public static PrefabsBarang.preFabs[] For(IEnumerable<CargoData> cargo) => cargo.Select(From).ToArray();

    public static PrefabsBarang.preFabs From(CargoData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Captured by the factory below, so the colour is parsed once and shared by its items;
        // Position stays zero, like the template's.
        var setup = new CargoItemBuilder.Spec
        {
            Look = data.Look,
            NameSell = data.NameSell,
            Mass = data.Mass,
            Drag = data.Drag,
            AngularDrag = data.AngularDrag,
            Colour = ColourText.Parse(data.Colour),
        };
        return new PrefabsBarang.preFabs
        {
            objectPrefbs = new EntityTemplate(data.Look + " " + data.Place, Vector3.Zero, () => CargoItemBuilder.Build(setup)),
            nameObject = data.Place,
            time = data.Time,
            maxSpwn = data.MaxSpawn,
            minSpwn = data.MinSpawn,
            spwanBagi = data.SpawnShare,
        };
    }
}
