namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// The screen layers a scene's canvases sit on, bottom to top: a later layer draws over an earlier one and takes
/// the pointer first. The values are the canvases' sorting orders, so the order is written here only.
/// </summary>
public enum CanvasLayer
{
    /// <summary>The scene's own screen: the garage's controls or the driving HUD.</summary>
    Hud = 10,

    /// <summary>Panels that open over the screen, such as the map.</summary>
    Panels = 20,

    /// <summary>What pauses the game over every panel: the settings.</summary>
    Overlays = 90,

    /// <summary>The loading screen, above everything while a scene loads.</summary>
    Loading = 100,
}
