namespace CargoRoad.Engine.UI;

/// <summary>A key or gamepad button taken by <see cref="UiSystem.CaptureNext"/>, by its plain name.</summary>
public readonly record struct CapturedInput(string Name, bool IsGamepad);
