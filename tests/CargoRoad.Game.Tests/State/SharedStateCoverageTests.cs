/*
 * Uses reflection to find the game's writable static fields, changes every one, calls
 * SharedState.Reset and lists those that did not return to their starting value. SharedFields
 * supplies the fields, leaving out constants and readonly ones, and Changed supplies a different
 * value for each field type. A new field is therefore covered without editing the test, unless its
 * type has no arm in Changed.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.State;

/// <summary>Catches a static field that someone adds anywhere in the game but forgets to put back in the reset.</summary>
public class SharedStateCoverageTests
{
    /// <summary>
    /// The starting values are read after this reset, so they are what Reset itself leaves, not
    /// leftovers of another test.
    /// </summary>
    public SharedStateCoverageTests() => SharedState.Reset();

    // Every mutable static of the assembly, whatever its owner or visibility; compiler-made caches are not state.
    private static IEnumerable<FieldInfo> SharedFields() =>
        StateTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    private static IEnumerable<Type> StateTypes() => StaticStateTypes.Of(typeof(SharedState).Assembly);

    /// <summary>
    /// Names generic types with their arguments, so List`1 of int reads as List&lt;Int32&gt; and a
    /// missed field can be told apart between two constructions of one generic type.
    /// </summary>
    private static string TypeName(Type t) =>
        t.IsConstructedGenericType ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GenericTypeArguments.Select(a => a.Name))}>" : t.Name;

    private static readonly AdNetworks Networks = new();

    /// <summary>
    /// The result must differ from the given value under Equals, or a field that Reset forgets
    /// would pass unnoticed. For example 0.001 becomes 1.001 and a null string becomes "x". An
    /// unlisted type throws with the field's name, which asks for a new arm here.
    /// </summary>
    private static object? Changed(FieldInfo f, object? value) => f.FieldType switch
    {
        var t when t == typeof(bool) => !(bool)value!,
        var t when t == typeof(int) => (int)value! + 1,
        var t when t == typeof(float) => (float)value! + 1,
        var t when t == typeof(string) => value + "x",
        var t when t == typeof(System.Numerics.Vector2) => (System.Numerics.Vector2)value! + System.Numerics.Vector2.One,
        var t when t == typeof(Entity) => new Entity("left over"),
        var t when t.IsArray => Array.CreateInstance(t.GetElementType()!, 1),
        var t when t.IsSubclassOf(typeof(Behaviour)) => Activator.CreateInstance(t),
        var t when t == typeof(Action<string>) => (Action<string>)(_ => { }),
        var t when t == typeof(IAdmobBannerView) => Networks.Admob.CreateBanner("left over", AdEdge.Top),
        var t when t == typeof(IAdmobInterstitial) => Networks.Admob.CreateInterstitial("left over"),
        var t when t == typeof(IAdmobRewardedAd) => Networks.Admob.CreateRewardedAd("left over"),
        _ => throw new InvalidOperationException($"{f.DeclaringType!.Name}.{f.Name}: no test value for {f.FieldType.Name}"),
    };

    [Fact]
    public void Reset_puts_back_every_static_field_of_the_game()
    {
        var fields = SharedFields().ToList();
        Assert.NotEmpty(fields);
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));
        foreach (var f in fields) f.SetValue(null, Changed(f, start[f]));

        SharedState.Reset();

        // Arrays compare by reference, so Reset must restore the same array or null; an equal copy
        // counts as missed.
        var missed = fields.Where(f => !Equals(f.GetValue(null), start[f]))
            .Select(f => $"{TypeName(f.DeclaringType!)}.{f.Name}")
            .ToList();
        Assert.Empty(missed);
    }

    [Fact]
    public void Instances_are_empty_after_reset()
    {
        // The name is matched exactly. The check for a non-empty list keeps a rename from turning
        // the next assertion into one over nothing.
        var instances = SharedFields().Where(f => f.Name == "instance").ToList();
        Assert.NotEmpty(instances);
        Assert.All(instances, f => Assert.Null(f.GetValue(null)));
    }
}
