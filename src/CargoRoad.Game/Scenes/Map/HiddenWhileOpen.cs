using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// Hides another screen's parts while the map it stands on is open, and shows the same parts again when the map
/// closes: the driving HUD's pedals would lie over the board and its gear keys share the map's digits. The
/// screen's root stays active, so what runs on it (the fuel tank, the controls' state) carries on.
/// </summary>
public sealed class HiddenWhileOpen : Behaviour
{
    private readonly List<Entity> _hidden = [];

    public Entity? Screen { get; init; }

    /// <summary>Parts left to their owners, such as the road plate the finish line hides for good.</summary>
    public IReadOnlyList<Entity> Kept { get; init; } = [];

    protected override void OnActivate()
    {
        if (Screen is null) return;
        foreach (var part in Screen.Children)
        {
            if (!part.ActiveSelf || Kept.Contains(part)) continue;
            _hidden.Add(part);
        }
        foreach (var part in _hidden) part.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        // A scene going away takes the screen with it; there is nothing to show again.
        foreach (var part in _hidden)
        {
            if (!part.IsDestroyed) part.SetActive(true);
        }
        _hidden.Clear();
    }
}
