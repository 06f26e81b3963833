using System.Reflection;

namespace CargoRoad.Engine.Replay;

/// <summary>Names a build by its assemblies' module ids, which change with every change to their code.</summary>
public static class ReplayBuild
{
    public static string Of(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var ids = assemblies.Select(a => a.ManifestModule.ModuleVersionId.ToString("N")[..12]);
        return string.Join('-', ids);
    }
}
