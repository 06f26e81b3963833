using System.Numerics;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// One input as the UI received it: a pointer with its canvas point, a key or pad button by name, or a pause
/// change with the wall clock's reading at that moment (in <see cref="DateTime.Ticks"/>).
/// </summary>
public readonly record struct ReplayEvent(ReplayEventKind Kind, int PointerId = 0, Vector2 Position = default, string? Name = null, long WallTicks = 0)
{
    public bool IsPointer => Kind is ReplayEventKind.PointerDown or ReplayEventKind.PointerMove or ReplayEventKind.PointerUp;

    public bool IsNamed => Kind is ReplayEventKind.KeyDown or ReplayEventKind.KeyUp or ReplayEventKind.PadDown or ReplayEventKind.PadUp;
}
