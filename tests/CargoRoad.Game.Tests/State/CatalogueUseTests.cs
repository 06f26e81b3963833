using System.Reflection;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.State;

/// <summary>Catches a tag or routine name that the game uses but the catalogues lack, such as a misspelling.</summary>
public class CatalogueUseTests
{
    private static readonly Assembly Game = typeof(GameBoot).Assembly;

    private static bool NamesATag(string member) =>
        member.Contains("Tag", StringComparison.Ordinal) && !member.Contains("Tags", StringComparison.Ordinal);

    /// <summary>String constants and fields named like tags, with the values they start with.</summary>
    private static IEnumerable<(string Member, string? Value)> TagMembers()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var type in Game.GetTypes().Where(t => t != typeof(Tags)))
        {
            object? sample = null;
            foreach (var field in type.GetFields(all).Where(f => f.FieldType == typeof(string) && NamesATag(f.Name)))
            {
                if (!field.IsStatic) sample ??= Activator.CreateInstance(type, nonPublic: true);
                yield return ($"{type.Name}.{field.Name}", (string?)field.GetValue(field.IsStatic ? null : sample));
            }
        }
    }

    [Fact]
    public void Every_tag_member_of_the_game_holds_a_catalogued_tag()
    {
        var members = TagMembers().ToList();
        Assert.NotEmpty(members);
        var stray = members.Where(m => !Tags.All.Contains(m.Value)).Select(m => $"{m.Member} = '{m.Value}'");
        Assert.Empty(stray);
    }

    public static TheoryData<int> Scenes()
    {
        using var rig = new GameRig();
        return [.. rig.Stage.Scenes.Indexes];
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_tag_a_scene_sets_is_catalogued(int scene)
    {
        using var rig = Loaded(scene);
        // Templates are built only when spawned: spawn each one once so their tags are seen too.
        foreach (var template in Templates(rig.Stage)) template.Spawn(rig.Stage, null, positionIsWorld: true);

        var tags = new SortedSet<string>(StringComparer.Ordinal);
        rig.Stage.Visit(e => tags.Add(e.Tag), activeOnly: false);
        tags.Remove("");

        Assert.NotEmpty(tags);
        Assert.All(tags, t => Assert.Contains(t, Tags.All));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_routine_a_scene_keeps_a_handle_to_is_named_from_the_catalogue(int scene)
    {
        using var rig = Loaded(scene);

        var names = Behaviours(rig.Stage)
            .SelectMany(b => b.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(Routine))
                .Select(f => (Routine?)f.GetValue(b)))
            .OfType<Routine>()
            .Select(r => r.Name)
            .ToList();

        // Roads always run timed work; the garage may stand idle until something is bought or loaded.
        if (SceneIds.IsRoad(scene)) Assert.NotEmpty(names);
        Assert.All(names, n => Assert.Contains(n, RoutineNames.All));
    }

    /// <summary>The scene after a few frames, once first frames have spawned and started what they do.</summary>
    private static GameRig Loaded(int scene)
    {
        var rig = new GameRig();
        rig.Load(scene);
        rig.Frames(5);
        return rig;
    }

    private static List<Behaviour> Behaviours(Stage stage)
    {
        var list = new List<Behaviour>();
        stage.Visit(e => list.AddRange(e.Behaviours), activeOnly: false);
        return list;
    }

    private static List<EntityTemplate> Templates(Stage stage) =>
        [.. Behaviours(stage)
            .SelectMany(b => b.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(EntityTemplate))
                .Select(f => (EntityTemplate?)f.GetValue(b)))
            .OfType<EntityTemplate>()];
}
