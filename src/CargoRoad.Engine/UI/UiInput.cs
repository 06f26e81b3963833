using System.Numerics;

namespace CargoRoad.Engine.UI;

internal enum UiInputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Press,
    Release,
    Click,
    SliderSet,
    SliderStep,
    KeyDown,
    KeyUp,
}

/// <summary>One queued input; Name is the key or button name, prefixed by device.</summary>
internal readonly record struct UiInput(UiInputKind Kind, int PointerId = 0, Vector2 Position = default, UiControl? Control = null, float Value = 0, string? Name = null);
