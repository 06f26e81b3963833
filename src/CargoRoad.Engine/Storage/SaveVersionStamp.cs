namespace CargoRoad.Engine.Storage;

/// <summary>
/// The version that last wrote a save, kept in the file's SQLite user_version header as
/// major * 1,000,000 + minor * 1,000 + patch, so a plain integer comparison orders versions.
/// </summary>
public static class SaveVersionStamp
{
    private const int Step = 1000;

    /// <exception cref="ArgumentOutOfRangeException">A part does not fit the stamp.</exception>
    public static int Encode(Version version)
    {
        ArgumentNullException.ThrowIfNull(version);
        var patch = Math.Max(version.Build, 0);
        if (version.Major >= 2000 || version.Minor >= Step || patch >= Step)
            throw new ArgumentOutOfRangeException(nameof(version), version, "each part after the first must be below 1000, the first below 2000");
        return (version.Major * Step + version.Minor) * Step + patch;
    }

    /// <summary>Null for a file no stamped version has written.</summary>
    public static Version? Decode(int stamp) =>
        stamp <= 0 ? null : new Version(stamp / (Step * Step), stamp / Step % Step, stamp % Step);
}
