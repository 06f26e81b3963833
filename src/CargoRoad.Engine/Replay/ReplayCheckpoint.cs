using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Replay;

/// <summary>A point a recording can start from: a scene load, with the save, the game's values, the wall clock and the next ad slot's number as they were then.</summary>
internal sealed record ReplayCheckpoint(long Frame, double Time, int Scene, IReadOnlyList<SavedValue> Save, IReadOnlyList<SavedValue> Session, DateTime Wall, int NextAdSlot);
