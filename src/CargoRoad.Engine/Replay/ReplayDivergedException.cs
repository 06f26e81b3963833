namespace CargoRoad.Engine.Replay;

/// <summary>A replay whose game no longer does what the recorded one did; the message says where.</summary>
public sealed class ReplayDivergedException(string message) : Exception(message);
