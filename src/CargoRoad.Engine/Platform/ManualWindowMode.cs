namespace CargoRoad.Engine.Platform;

/// <summary>A window mode that only remembers what it was told; the default for tests.</summary>
public sealed class ManualWindowMode : IWindowMode
{
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
