/*
 * Checks both wallet values, then walks the whole scene, inactive entities included, and reports
 * the first NaN or infinity as the failure text. Inspect returns nothing to the walk, so it leaves
 * its finding in _found, which AfterFrame clears before each walk and reads after it.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.World;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>Every pose and velocity in the scene and both wallet values stay finite numbers.</summary>
public sealed class FiniteValuesCheck : ISoakCheck
{
    private string? _found;

    public string? AfterFrame(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (!float.IsFinite(Score.coin)) return $"the wallet holds {Score.coin} coins";
        if (!float.IsFinite(Score.berlian)) return $"the wallet holds {Score.berlian} diamonds";
        _found = null;
        stage.Visit(Inspect, activeOnly: false);
        return _found;
    }

    private void Inspect(Entity e)
    {
        // Keeps the first finding: without this, a later bad entity in the same walk would
        // overwrite the message.
        if (_found != null) return;
        if (!Finite(e.Position) || !float.IsFinite(e.Rotation))
            _found = $"'{e.Name}' stands at {e.Position} turned {e.Rotation}";
        else if (e.Get<RigidBody>() is { } body && (!Finite(body.Velocity) || !float.IsFinite(body.AngularVelocity)))
            _found = $"'{e.Name}' moves at {body.Velocity} turning {body.AngularVelocity}";
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
