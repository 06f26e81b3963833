namespace CargoRoad.Engine.Platform;

/// <summary>A window mode that only remembers what it was told; the default for tests.</summary>
public sealed class ManualWindowMode : IWindowMode
{
    public bool IsFullscreen { get; private set; }

    /// <summary>The size last asked for, or null while none was.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public void SetWindowSize(int width, int height)
    {
        IsFullscreen = false;
        WindowSize = (width, height);
    }
}
