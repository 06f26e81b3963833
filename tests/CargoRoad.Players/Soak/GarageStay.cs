using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Watches how long the player has stayed in the garage without getting onto a road. So long a stay means a
/// save the player cannot get anywhere with (no fuel, no coins, an engine to repair and no advertisement to pay
/// for it), and they start over on a fresh save.
/// </summary>
public sealed class GarageStay
{
    public const double GiveUpSeconds = 300;

    private double _since = double.NaN;

    /// <summary>Looks at the scene once more; true when the player has been in the garage for <see cref="GiveUpSeconds"/>.</summary>
    public bool IsStuck(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var now = stage.Clock.Time;
        if (stage.ActiveSceneIndex != SceneIds.Home || double.IsNaN(_since) || now < _since) _since = now;
        if (now - _since < GiveUpSeconds) return false;
        _since = double.NaN;
        return true;
    }
}
