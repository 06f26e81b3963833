using CargoRoad.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// Keeps the set of overlapping trigger pairs, one per pair of collider entities however many shapes touch, and
/// turns it into enter, stay and exit hooks. The set is read from the world's contacts after each step, so a
/// sleeping pair still counts as overlapping. Pairs keep the order in which they began, and hooks are delivered
/// from a list made before the first one runs, so a hook may re-parent, remove bodies or destroy freely.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Stage _stage;
    private readonly Dictionary<(Entity, Entity), TriggerPair> _byEntities = [];
    private readonly List<TriggerPair> _pairs = [];
    private List<(TriggerPair Pair, TriggerEvent Kind)> _events = [];
    private List<(TriggerPair Pair, TriggerEvent Kind)> _delivering = [];
    private readonly Action<Behaviour> _enter;
    private readonly Action<Behaviour> _stay;
    private readonly Action<Behaviour> _exit;
    private Entity? _other;
    private long _step;

    public TriggerTracker(Stage stage)
    {
        _stage = stage;
        _enter = b => b.OnTriggerEnter(_other!);
        _stay = b => b.OnTriggerStay(_other!);
        _exit = b => b.OnTriggerExit(_other!);
    }

    public int OverlapCount => _byEntities.Count;

    /// <summary>Reads the world's touching trigger contacts and works out this step's hooks.</summary>
    public void Collect(World world)
    {
        _step++;
        _events.Clear();
        // Walk the linked list by hand: the library's enumerator allocates on every step.
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (!fa.IsSensor && !fb.IsSensor) continue;
            if (fa.Tag is not Collider ca || fb.Tag is not Collider cb) continue;
            var ea = ca.Entity;
            var eb = cb.Entity;
            if (ea == eb) continue;
            if (!_byEntities.TryGetValue((ea, eb), out var pair) && !_byEntities.TryGetValue((eb, ea), out pair))
            {
                pair = new TriggerPair(ea, eb);
                _byEntities.Add((ea, eb), pair);
                _pairs.Add(pair);
            }
            pair.SeenStep = _step;
            if (pair.A == ea)
            {
                pair.OwnerA = OwnerOf(ca);
                pair.OwnerB = OwnerOf(cb);
            }
            else
            {
                pair.OwnerA = OwnerOf(cb);
                pair.OwnerB = OwnerOf(ca);
            }
        }

        var keep = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Broken || pair.SeenStep != _step)
            {
                if (!pair.Broken) _byEntities.Remove((pair.A, pair.B));
                _events.Add((pair, TriggerEvent.Exit));
                continue;
            }
            _events.Add((pair, pair.Entered ? TriggerEvent.Stay : TriggerEvent.Enter));
            pair.Entered = true;
            _pairs[keep++] = pair;
        }
        _pairs.RemoveRange(keep, _pairs.Count - keep);
    }

    /// <summary>Runs the hooks worked out by the last <see cref="Collect"/>.</summary>
    public void Deliver()
    {
        if (_events.Count == 0) return;
        (_events, _delivering) = (_delivering, _events);
        try
        {
            foreach (var (pair, kind) in _delivering)
            {
                var call = kind switch
                {
                    TriggerEvent.Enter => _enter,
                    TriggerEvent.Stay => _stay,
                    _ => _exit,
                };
                Send(pair.A, pair.OwnerA, pair.B, call);
                Send(pair.B, pair.OwnerB, pair.A, call);
            }
        }
        finally
        {
            _delivering.Clear();
            _other = null;
        }
    }

    /// <summary>Ends every pair of an entity whose collider went away; they exit with the next step (and re-enter if another of its colliders still touches).</summary>
    public void Break(Entity entity)
    {
        foreach (var pair in _pairs)
        {
            if (pair.Broken || (pair.A != entity && pair.B != entity)) continue;
            pair.Broken = true;
            _byEntities.Remove((pair.A, pair.B));
        }
    }

    public void Clear()
    {
        _byEntities.Clear();
        _pairs.Clear();
        _events.Clear();
    }

    private static Entity? OwnerOf(Collider c)
    {
        var owner = c.AttachedBody?.Entity;
        return owner == c.Entity ? null : owner;
    }

    private void Send(Entity receiver, Entity? owner, Entity other, Action<Behaviour> call)
    {
        SendTo(receiver, other, call);
        if (owner != null) SendTo(owner, other, call);
    }

    private void SendTo(Entity receiver, Entity other, Action<Behaviour> call)
    {
        var behaviours = receiver.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsActive) continue;
            _other = other;
            _stage.InvokeHook(b, call, "trigger");
        }
    }

    private sealed class TriggerPair(Entity a, Entity b)
    {
        public Entity A { get; } = a;

        public Entity B { get; } = b;

        public Entity? OwnerA { get; set; }

        public Entity? OwnerB { get; set; }

        public long SeenStep { get; set; }

        public bool Entered { get; set; }

        public bool Broken { get; set; }
    }

    private enum TriggerEvent
    {
        Enter,
        Stay,
        Exit,
    }
}
