namespace CargoRoad.Engine.Platform;

/// <summary>Facts about the installed app.</summary>
public sealed record AppInfo
{
    public const string DefaultPackageId = "com.cargoroad.game";

    /// <summary>The app's own package identifier, as the store knows it.</summary>
    public string PackageId { get; init; } = DefaultPackageId;
}
