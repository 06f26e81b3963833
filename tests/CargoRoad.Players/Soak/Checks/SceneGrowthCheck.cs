using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>
/// Nothing piles up across scene loads: right after a load, the scene holds no more entities and bodies than it
/// held after its first loads from the same scene with the same car and trailer, and the objects that outlive
/// loads (the car being carried aside) are no more than after the scene's first loads. Cargo items are left out,
/// since how many ride along is the player's doing. A restart starts a fresh game, so its leaks are gone.
/// </summary>
public sealed class SceneGrowthCheck : ISoakCheck
{
    /// <summary>Loads of one kind that set its baseline; a later load may not go over it.</summary>
    public const int SettlingLoads = 2;

    /// <summary>
    /// Game time after a load at which it is counted: a scene's first frames still spawn what its behaviours
    /// make on their first frame (a car's trailers), sooner or later depending on the loading screen.
    /// </summary>
    public const float SettleSeconds = 0.5f;

    private readonly Dictionary<string, (int Loads, Count Most)> _seen = new(StringComparer.Ordinal);
    private (int Scene, double At) _current = (-1, double.NaN);
    private (string Kind, int Scene)? _waiting;

    /// <summary>Scene loads seen so far, the first one included.</summary>
    public int Loads { get; private set; }

    public readonly record struct Count(int Entities, int Bodies);

    public string? AfterFrame(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var now = (stage.ActiveSceneIndex, stage.Clock.SceneLoadTime);
        if (now != _current)
        {
            var from = _current.Scene;
            _current = now;
            Loads++;
            _waiting = ($"scene {now.ActiveSceneIndex} from scene {from} with car {stage.Prefs.GetInt(SavedKeys.SelectCar)} and trailer {stage.Prefs.GetInt(SavedKeys.TrailerCar)}", now.ActiveSceneIndex);
        }
        if (_waiting is not { } waiting || stage.Clock.TimeSinceSceneLoad < SettleSeconds) return null;
        _waiting = null;
        // What outlives scenes is where a leak shows first, whichever way the scenes were reached.
        return Compare(waiting.Kind, CountOf(stage, persistentOnly: false)) ?? Compare($"what outlives loads of scene {waiting.Scene}", CountOf(stage, persistentOnly: true));
    }

    /// <summary>Takes one load's count; a load past the settling ones that holds more than they did is growth.</summary>
    public string? Compare(string kind, Count count)
    {
        _seen.TryGetValue(kind, out var seen);
        seen.Loads++;
        if (seen.Loads > SettlingLoads && (count.Entities > seen.Most.Entities || count.Bodies > seen.Most.Bodies))
            return $"{kind}: load {seen.Loads} holds {count.Entities} entities and {count.Bodies} bodies, its first loads at most {seen.Most.Entities} and {seen.Most.Bodies}";
        seen.Most = new Count(Math.Max(count.Entities, seen.Most.Entities), Math.Max(count.Bodies, seen.Most.Bodies));
        _seen[kind] = seen;
        return null;
    }

    /// <summary>
    /// Entities and bodies of the stage, or of its persistent roots only; cargo items and what hangs under them
    /// left out, and among the persistent roots the one carrying the car to the next scene.
    /// </summary>
    public static Count CountOf(Stage stage, bool persistentOnly)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var count = new Count(0, 0);
        foreach (var root in stage.Roots)
        {
            if (!persistentOnly || root.IsPersistent && !CarriesCar(root)) Add(root, ref count);
        }
        return count;
    }

    private static bool CarriesCar(Entity e) => e.Tag == Tags.Car || e.Children.Any(CarriesCar);

    private static void Add(Entity e, ref Count count)
    {
        if (e.Tag == Tags.CargoItem) return;
        count = new Count(count.Entities + 1, count.Bodies + (e.Get<RigidBody>() != null ? 1 : 0));
        foreach (var child in e.Children) Add(child, ref count);
    }
}
