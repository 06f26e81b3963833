using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// What a player at the depot's crane reaches for next while the bed holds cargo: over its top item, the hook down,
/// grip, up, over the belt, let go. Only which control draws the finger is chosen here; the moves themselves
/// are held and tapped like any other.
/// </summary>
public static class CraneAim
{
    /// <summary>Carriage position over the belt where a lifted item is let go.</summary>
    public const float BeltX = -4.5f;

    private const float Slack = 0.1f;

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
        // An item under the hook away from the belt is taken as soon as the hook reaches it.
        var touching = stage.FindWithTag(Tags.HookLoad)?.ChildCount > 0;
        if (touching && carriageX > BeltX + Slack) return "Grip";
        if (stage.FindWithTag(Tags.BedLoad) is not { ChildCount: > 0 } bed) return null;
        // The topmost item is the one the hook can reach without the others in the way.
        var target = bed.Children.MaxBy(item => item.Position.Y)!.Position.X;
        if (MathF.Abs(carriageX - target) > Slack)
            return armY < CraneBuilder.ArmHighest - Slack ? "arm up" : carriageX < target ? "Crane right" : "Crane left";
        return armY > CraneBuilder.ArmLowest + Slack ? "arm down" : "Grip";
    }
}
