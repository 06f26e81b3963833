namespace CargoRoad.Desktop.CommandLine;

/// <summary>Either the options or what was wrong with the command line.</summary>
public sealed record ParseResult(HostOptions? Options, string? Error)
{
    public bool Ok => Options != null;

    public static ParseResult Success(HostOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
