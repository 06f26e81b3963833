using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>Pointer input and hit-testing for the stage's UI. (Filled in by the UI layer.)</summary>
public sealed class UiSystem
{
    private readonly Stage _stage;

    internal UiSystem(Stage stage) => _stage = stage;

    internal Stage Stage => _stage;

    internal void DispatchPending() { }
}
