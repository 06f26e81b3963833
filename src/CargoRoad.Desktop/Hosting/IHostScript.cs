using CargoRoad.Engine.Core;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Input from a program instead of a player, for runs of the real window that nobody sits at (the window soak).
/// It takes the place of the live input only: everything else in the frame runs as for a player.
/// </summary>
public interface IHostScript
{
    /// <summary>Called where live input would be read, with the canvas already sized: feeds the stage's UI.</summary>
    void BeforeFrame(Stage stage);

    /// <summary>Asked every frame an advertisement card is on screen: whether its close button is pressed now.</summary>
    bool ClosesCard();

    /// <summary>True once the run is to close, as the window's close button would.</summary>
    bool Stop { get; }
}
