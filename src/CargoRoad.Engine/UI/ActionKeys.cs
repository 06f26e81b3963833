namespace CargoRoad.Engine.UI;

/// <summary>The keys and gamepad buttons a rebindable action answers to.</summary>
public sealed record ActionKeys(IReadOnlyList<string> Keys, IReadOnlyList<string> GamepadButtons);
