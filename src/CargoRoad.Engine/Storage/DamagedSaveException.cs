namespace CargoRoad.Engine.Storage;

/// <summary>The file is not a save this game can use: moved aside on open.</summary>
internal sealed class DamagedSaveException(string message) : Exception(message);
