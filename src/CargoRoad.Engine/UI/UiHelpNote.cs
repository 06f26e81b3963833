using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// A line of explanation for an on-screen element that has no shortcut of its own (a badge, a warning light).
/// The host's help overlay lists the notes of the elements that are visible.
/// </summary>
public sealed class UiHelpNote : Behaviour
{
    /// <summary>What the element tells the player, in plain words: "2x: fuel burns twice as fast (4x4 on)".</summary>
    public string Text { get; set; } = "";
}
