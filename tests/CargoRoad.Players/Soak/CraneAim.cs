using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// What a player at the depot's crane reaches for next while the bed holds cargo, as the plate says: over the
/// middle of the load, the hook down into the bed as far as it goes, grip, up, over the belt, let go. Only which
/// control draws the finger is chosen here; the moves themselves are held and tapped like any other.
/// </summary>
public static class CraneAim
{
    /// <summary>Carriage position over the belt where a lifted item is let go.</summary>
    public const float BeltX = -4.5f;

    private const float Slack = 0.1f;

    /// <summary>Near enough the middle of the load: the spreader is wider than the bed by more than this.</summary>
    private const float Aim = 0.3f;

    /// <summary>
    /// Where the carriage goes for the next lift: over the middle of the load when the spreader spans it all, else
    /// over its tail end with the spreader's edge just past the last item, so each lift takes a spreader's width.
    /// </summary>
    public static float Over(Entity bed)
    {
        ArgumentNullException.ThrowIfNull(bed);
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var item in bed.Children)
        {
            left = MathF.Min(left, item.Position.X);
            right = MathF.Max(right, item.Position.X);
        }
        var half = CraneBuilder.SpreaderGrabSize.X / 2 - ItemHalf;
        return right - left <= 2 * half ? (left + right) / 2 : left + half;
    }

    // About half an item's width: an item whose centre lies this far inside the spreader's edge is under it.
    private const float ItemHalf = 0.25f;

    /// <summary>A word of the control's name to aim at, or null when there is nothing to lift.</summary>
    public static string? For(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (stage.ActiveSceneIndex != SceneIds.Depot) return null;
        if (stage.FindByName("Crane Arm") is not { } arm || stage.FindByName("Crane Engine") is not { } carriage) return null;
        var armY = arm.Position.Y;
        var carriageX = carriage.Position.X;
        if (Jangkar.jangkar)
        {
            // A gripped item hangs from the hook itself.
            var gripped = Jangkar.instance is { } hook && hook.Entity.Children.Any(c => c.Tag == Tags.CargoItem);
            if (!gripped || carriageX <= BeltX + Slack) return "Grip";
            return armY < CraneBuilder.ArmHighest - Slack ? "arm up" : "Crane left";
        }
        // An item under the hook away from the belt is taken once the hook is down as far as it goes: at the bottom
        // of its travel, or where the load stopped it and the finger came off DOWN.
        var touching = stage.FindWithTag(Tags.HookLoad)?.ChildCount > 0;
        var lowering = stage.FindByName("Crane")?.Get<Crane>() is { lenganBottom: true };
        var down = armY <= CraneBuilder.ArmLowest + Slack;
        if (touching && carriageX > BeltX + Slack && (down || !lowering)) return "Grip";
        if (stage.FindWithTag(Tags.BedLoad) is not { ChildCount: > 0 } bed) return null;
        var target = Over(bed);
        if (!touching && MathF.Abs(carriageX - target) > Aim)
            return armY < CraneBuilder.ArmHighest - Slack ? "arm up" : carriageX < target ? "Crane right" : "Crane left";
        return down ? "Grip" : "arm down";
    }
}
