using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>One line of the controls section: the action, the text showing its keys and its SET button.</summary>
public sealed record ControlLine(ControlAction Action, UiText Keys, UiButton Set);
