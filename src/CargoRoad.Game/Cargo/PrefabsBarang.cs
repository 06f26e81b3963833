using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The depot's spawn point. In a claim it spawns the destination's cargo in batches, one item every few seconds,
/// with the visit's budget taken from the place's stock or export count; a new batch starts once the player has
/// carried the last one away.
/// </summary>
public class PrefabsBarang : Behaviour
{
    /// <summary>One place's cargo and how it is spawned.</summary>
    public class preFabs
    {
        /// <summary>The cargo item to spawn.</summary>
        public EntityTemplate? objectPrefbs;
        /// <summary>Name of the place whose cargo this is.</summary>
        public string nameObject = "";

        /// <summary>Seconds between two spawns of a batch.</summary>
        public float time;

        /// <summary>Items per batch, the first one included.</summary>
        public int maxSpwn;

        /// <summary>A new batch may start only when at most this many items remain at the spawn point.</summary>
        public int minSpwn;

        /// <summary>Divides the export count into the budget; 0 leaves it whole.</summary>
        public int spwanBagi;
    }

    /// <summary>The cargo templates, searched in order.</summary>
    public preFabs[] prefabss = [];
    /// <summary>Cargo items now under the spawn container, refreshed each trigger stay.</summary>
    public List<ICargoItem> baranginChild = [];
    /// <summary>The spawn container: the first object tagged "Spawn Value", found on creation.</summary>
    public Entity? spawn;
    /// <summary>Countdown to the next timed spawn, in seconds; reset from the template at each spawn.</summary>
    public float time;
    /// <summary>Timed spawns per batch: the template's items per batch less one.</summary>
    public int max;
    /// <summary>The template's low mark: a new batch starts only at this many items or fewer.</summary>
    public int min;

    /// <summary>Timed spawns in the current batch.</summary>
    public int value;

    /// <summary>Item budget of this visit.</summary>
    public int MaxSpawn;

    /// <summary>Timed spawns in this visit, all batches together.</summary>
    public int valueSpawn;

    protected override void OnCreate() => spawn = Stage.FindWithTag(Tags.SpawnPoint);

    protected override void OnActivate() => GetValueBarang();

    protected override void OnFirstFrame()
    {
        if (GetNameMaps.claim) StartSpawn(GetNameMaps.getName);
    }

    protected override void OnTriggerStay(Entity other)
    {
        if (!Jangkar.Busy && other.Tag == Tags.CargoItem) other.SetParent(spawn, keepWorldPose: true);
        baranginChild.Clear();
        spawn?.CollectInChildren(baranginChild, includeInactive: true);
    }

    protected override void OnTriggerExit(Entity other)
    {
        if (other.Tag != Tags.CargoItem || !GetNameMaps.claim) return;
        if (baranginChild.Count > min || value != max) return;
        value = 0;
        StartSpawn(GetNameMaps.getName);
    }

    private void GetValueBarang()
    {
        var place = GetNameMaps.getName ?? "";
        var prefs = Stage.Prefs;
        if (GetNameMaps.generate)
        {
            MaxSpawn = prefs.GetInt(SavedKeys.PlaceWith(place, SavedKeys.ProducedUnits), 0);
            return;
        }
        var a = prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Export, place), 0);
        foreach (var template in prefabss)
        {
            if (template.nameObject != place) continue;
            if (template.spwanBagi != 0) a /= template.spwanBagi;
            MaxSpawn = a;
        }
    }

    private void StartSpawn(string? name)
    {
        Spawn(name);
        StartRoutine(TimeSpwan(name), RoutineNames.Spawn);
    }

    private void Spawn(string? name)
    {
        foreach (var template in prefabss)
        {
            if (template.nameObject != name) continue;
            // The template's own position is taken from the spawn point, so one at the origin lands on it.
            template.objectPrefbs?.Spawn(Stage, spawn, positionIsWorld: false);
            time = template.time;
            max = template.maxSpwn - 1;
            min = template.minSpwn;
        }
    }

    private IEnumerator<Wait> TimeSpwan(string? name)
    {
        // The first item of a batch comes regardless of the budget; the timed ones stop at it.
        if (valueSpawn >= MaxSpawn - 1 || value >= max) yield break;
        while (time > 0)
        {
            time -= Stage.Clock.DeltaTime;
            yield return Wait.PhysicsStep;
        }
        valueSpawn += 1;
        value += 1;
        Spawn(name);
        StartRoutine(TimeSpwan(name), RoutineNames.Spawn);
    }
}
