namespace CargoRoad.Engine.UI;

/// <summary>
/// A behaviour that places UI by the canvas's size (a plate that moves to another row on a narrow canvas). It
/// arranges itself each frame; a check that lays a screen out at another canvas size without running a frame
/// calls <see cref="Arrange"/> after setting the size.
/// </summary>
public interface ICanvasArranged
{
    void Arrange();
}
