using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.World;

/// <summary>The map panel alone on a canvas of the game rig, built with the given options, and opened.</summary>
public sealed class MapScreen : IDisposable
{
    public MapScreen(MapPanelOptions options, Action<CargoRoad.Engine.Storage.IPreferenceStore>? saved = null)
    {
        Game = new GameRig(saved);
        var screen = new Entity("Screen");
        screen.Add<UiCanvas>();
        screen.Add<UiRect>().FillParent();
        MapPanelParts? parts = null;
        Game.Build(stage =>
        {
            parts = MapPanel.Build(screen, Game.Content, options);
            stage.AddRoot(screen);
        });
        Map = parts!;
        Map.Board.Open();
        Game.FirstFrameOnly();
    }

    public GameRig Game { get; }

    public MapPanelParts Map { get; }

    public UiButton IconOf(string place) => Map.IconOf(place).Entity.Get<UiButton>()!;

    /// <summary>Taps a key: down and up, then one frame.</summary>
    public void Key(string key)
    {
        Game.Stage.Ui.KeyDown(key);
        Game.Stage.Ui.KeyUp(key);
        Game.FirstFrameOnly();
    }

    public void Dispose() => Game.Dispose();
}
