namespace CargoRoad.Desktop.Install;

/// <summary>The menu entry or the icons could not be put in place or taken away; the message names the folder.</summary>
public sealed class InstallFailure(string message, Exception inner) : Exception(message, inner);
