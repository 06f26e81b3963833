namespace CargoRoad.Engine.Platform;

/// <summary>Whether the game fills the screen; the host switches its window.</summary>
public interface IWindowMode
{
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Leaves full screen if need be and gives the window this size in pixels.</summary>
    void SetWindowSize(int width, int height);
}
