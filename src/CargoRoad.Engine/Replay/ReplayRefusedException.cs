namespace CargoRoad.Engine.Replay;

/// <summary>A replay file that cannot be played; the message says why in plain words.</summary>
public sealed class ReplayRefusedException(string message, Exception? inner = null) : Exception(message, inner);
