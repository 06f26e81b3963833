using CargoRoad.Engine.Platform;
using Raylib_cs;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Full screen as a borderless window over the monitor, which switches fast and keeps the desktop's mode.</summary>
internal sealed class RaylibWindowMode : IWindowMode
{
    public bool IsFullscreen => Raylib.IsWindowReady() && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        // Before the window opens there is nothing to switch; the host asks again once it is open.
        if (!Raylib.IsWindowReady() || fullscreen == IsFullscreen) return;
        Raylib.ToggleBorderlessWindowed();
    }

    public void SetWindowSize(int width, int height)
    {
        if (!Raylib.IsWindowReady()) return;
        SetFullscreen(false);
        Raylib.SetWindowSize(width, height);
    }
}
