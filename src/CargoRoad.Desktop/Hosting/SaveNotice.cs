namespace CargoRoad.Desktop.Hosting;

/// <summary>What the player is told when the save could not be read; the technical reason goes to the log only.</summary>
public static class SaveNotice
{
    public static string For(string? keptAs) => keptAs is null
        ? "Your save could not be read, so a new one was started."
        : $"Your save could not be read, so a new one was started. The old file was kept as {keptAs}.";

    /// <summary>A later version wrote the save: it is only read, so going back to that version loses nothing.</summary>
    public static string ForNewer(Version? savedBy, Version running) =>
        $"Your save is from Cargo Road {savedBy}, newer than this one ({running}). It is kept as it is: nothing is saved while you play this version.";
}
