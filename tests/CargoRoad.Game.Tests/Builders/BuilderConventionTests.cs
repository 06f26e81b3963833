/*
 * Holds the game to one way of building scenes, partly by loading them in a GameRig and partly by
 * reflection over the game's assembly. The scene tests check that a load fills the matching slot
 * of the session and that canvases use named layers. The reflection tests go by names, namespaces
 * and type shape, so a new type is covered as soon as it exists. Their queries collect the
 * offenders and expect none, so a failure lists them by name.
 */
using System.Reflection;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.World;

namespace CargoRoad.Game.Tests.Builders;

/// <summary>Guards the one builder shape: scenes and screens are built in Scenes/ into typed parts records.</summary>
public class BuilderConventionTests
{
    private static readonly Assembly Game = typeof(GameBoot).Assembly;

    private const string ScenesNamespace = "CargoRoad.Game.Scenes";

    [Theory]
    [MemberData(nameof(SceneMusicTests.Scenes), MemberType = typeof(SceneMusicTests))]
    public void Every_registered_scene_leaves_its_own_parts_record_in_its_typed_slot(int scene)
    {
        using var rig = new GameRig();
        rig.Load(scene);

        var session = rig.Session;
        SceneParts?[] slots = [session.Home, session.Depot, session.Road];
        var parts = Assert.IsAssignableFrom<SceneParts>(session.Parts);
        // Exactly one of the three slots may be filled, and with the very object that
        // session.Parts holds. A slot left over from another scene would fail here.
        Assert.Same(parts, Assert.Single(slots, s => s is not null));
        // Any scene other than the garage and the depot is taken to be a road.
        Assert.Equal(scene switch
        {
            SceneIds.Home => typeof(HomeSceneParts),
            SceneIds.Depot => typeof(Game.Scenes.Depot.DepotSceneParts),
            _ => typeof(RoadSceneParts),
        }, parts.GetType());
    }

    [Theory]
    [MemberData(nameof(SceneMusicTests.Scenes), MemberType = typeof(SceneMusicTests))]
    public void Every_canvas_of_a_scene_sits_on_a_named_layer(int scene)
    {
        using var rig = new GameRig();
        rig.Load(scene);

        // Walks whole entity trees, since a canvas may sit below a root. OfType drops the nulls of
        // entities that have no canvas.
        var orders = rig.Stage.Roots.SelectMany(Flatten).Select(e => e.Get<UiCanvas>()).OfType<UiCanvas>().Select(c => c.SortingOrder);

        // Casting a number to an enum succeeds even when no member has that value, so IsDefined is
        // what catches an unnamed layer.
        Assert.All(orders, order => Assert.True(Enum.IsDefined((CanvasLayer)order), $"canvas sorting order {order} is no CanvasLayer"));
    }

    [Fact]
    public void No_type_outside_Scenes_has_a_builder()
    {
        // Private static methods count too, so even a helper whose name starts with Build fails
        // outside Scenes. Instance methods are not looked at.
        var builders = Game.GetTypes()
            .Where(t => !InScenes(t))
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => m.Name.StartsWith("Build", StringComparison.Ordinal) && !m.IsSpecialName)
            .Select(m => $"{m.DeclaringType!.FullName}.{m.Name}");

        Assert.Empty(builders);
    }

    // A parts record is plain data: a top-level sealed record with no builder of its own, so no type is both.
    [Fact]
    public void Every_parts_type_in_Scenes_is_a_top_level_sealed_record_without_a_builder()
    {
        // A type is at fault if any one condition holds: nested, not sealed, a struct, no record,
        // or with a public static Build. C# gives record classes a special clone method, so its
        // absence marks an ordinary class. Abstract types are left out because they cannot be
        // sealed.
        var faults = Game.GetTypes()
            .Where(t => InScenes(t) && t.Name.EndsWith("Parts", StringComparison.Ordinal) && !t.IsAbstract)
            .Where(t => t.IsNested || !t.IsSealed || t.IsValueType || t.GetMethod("<Clone>$") is null
                        || t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Any(m => m.Name == "Build"))
            .Select(t => t.FullName);

        Assert.Empty(faults);
    }

    // A builder makes parts and is none itself, so a type with a Build is a static class.
    [Fact]
    public void Every_type_with_a_builder_is_a_static_class()
    {
        // Reflection shows a static class as both abstract and sealed, so a type lacking either is
        // reported. Unlike the check outside Scenes, this one looks at public builders only.
        var both = Game.GetTypes()
            .Where(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Any(m => m.Name.StartsWith("Build", StringComparison.Ordinal)))
            .Where(t => !(t.IsAbstract && t.IsSealed))
            .Select(t => t.FullName);

        Assert.Empty(both);
    }

    /// <summary>
    /// The dot keeps out a namespace that merely begins with the same letters, such as one ending
    /// in "ScenesOld". A type without a namespace is not in Scenes.
    /// </summary>
    private static bool InScenes(Type t) =>
        t.Namespace is { } ns && (ns == ScenesNamespace || ns.StartsWith(ScenesNamespace + ".", StringComparison.Ordinal));

    /// <summary>
    /// Gives the entity itself first and then all its descendants, to any depth.
    /// </summary>
    private static IEnumerable<Engine.Core.Entity> Flatten(Engine.Core.Entity e) => e.Children.SelectMany(Flatten).Prepend(e);
}
