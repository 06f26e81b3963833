namespace CargoRoad.Engine.Platform;

/// <summary>Whether the game fills the screen; the host switches its window.</summary>
public interface IWindowMode
{
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);
}
