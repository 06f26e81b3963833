using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The loading screen of a scene: a backdrop over the whole canvas, drawn above every other screen, with the
/// percentage and the bar. It is hidden until a load starts; while shown, no pointer reaches what lies below.
/// </summary>
public static class LoadingScreen
{
    public const float BarMax = 100;

    private static readonly PanelStyle Cover = new() { Color = Palette.MessageBackdrop with { A = 255 }, Shape = UiImageShape.Rectangle };

    private static readonly PanelStyle Guard = new() { Color = Palette.MessageBackdrop with { A = 0 }, Shape = UiImageShape.Rectangle };

    public static LoadingScreenParts Build(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var root = Kit.Canvas("Loading Screen", CanvasLayer.Loading);

        var screen = Kit.Panel(root, new PanelSpec { Name = "Loading", Style = Cover });
        Kit.Label(screen, new LabelSpec { Name = "Loading title", Text = "LOADING", Place = Place.Centre(new(0, -70), new(400, 44)), Style = Styles.Title });
        var percent = Kit.Label(screen, new LabelSpec { Name = "Loading percent", Text = "0%", Place = Place.Centre(new(0, -18), new(200, 36)), Style = Styles.Readout with { FontSize = 28 } });
        var barPlace = Place.Centre(new(0, 36), new(560, 28));
        var bar = Kit.Slider(screen, new SliderSpec { Name = "Loading bar", Place = barPlace, Max = BarMax, Note = "How far the next scene has loaded." });
        // The bar only shows progress: a clear plate over it keeps fingers off without greying it out.
        Kit.Panel(screen, new PanelSpec { Name = "Loading bar guard", Place = barPlace, Style = Guard });
        screen.SetActive(false);

        var loading = root.Add(new Loading { textPersen = percent, slider = bar, scene = screen });
        stage.AddRoot(root);
        return new LoadingScreenParts { Root = root, Loading = loading, Screen = screen, Percent = percent, Bar = bar };
    }
}
