/*
 * Kinds of recorded input, stored as their byte values in replay files.
 */
namespace CargoRoad.Engine.Replay;

public enum ReplayEventKind : byte
{
    PointerDown = 0,
    PointerMove = 1,
    PointerUp = 2,
    KeyDown = 3,
    KeyUp = 4,
    PadDown = 5,
    PadUp = 6,
    Pause = 7,
    Resume = 8,
}
