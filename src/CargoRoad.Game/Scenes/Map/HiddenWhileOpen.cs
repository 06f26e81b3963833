using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// Hides another screen while the map it stands on is open, and shows it again when the map closes: the driving
/// HUD's pedals would lie over the board and its gear keys share the map's digits.
/// </summary>
public sealed class HiddenWhileOpen : Behaviour
{
    public Entity? Hidden { get; init; }

    protected override void OnActivate() => Hidden?.SetActive(false);

    protected override void OnDeactivate()
    {
        // A scene going away takes the other screen with it; there is nothing to show again.
        if (Hidden is { IsDestroyed: false }) Hidden.SetActive(true);
    }
}
