namespace CargoRoad.Desktop.Hosting;

/// <summary>Tells GL renderers that draw on the CPU from real GPUs; multisampling costs them dearly.</summary>
public static class SoftwareRenderer
{
    private static readonly string[] Names = ["llvmpipe", "softpipe", "swiftshader", "swrast", "software rasterizer", "lavapipe"];

    public static bool Is(string? glRenderer) =>
        glRenderer != null && Names.Any(n => glRenderer.Contains(n, StringComparison.OrdinalIgnoreCase));
}
