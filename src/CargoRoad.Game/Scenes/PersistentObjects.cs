using CargoRoad.Engine.Core;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Service;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The objects that live for the whole run. Every scene brings a copy, so the game starts right in any scene;
/// copies that arrive while the first ones live remove themselves.
/// </summary>
public static class PersistentObjects
{
    public static void Build(Stage stage, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(content);
        stage.AddRoot(new Entity("Get Name Maps")).Add<GetNameMaps>();
        stage.AddRoot(AdsManagerBuilder.Build(content.Ads));
        stage.AddRoot(AudioManagerBuilder.Build());
        stage.AddRoot(new Entity("Time Life Time")).Add<TimeLifeTime>();
        stage.AddRoot(new Entity("Production Sites")).Add(new ProductionSites { Places = content.Places });
        // Not lasting: it goes with the scene, and notes the units in production as it goes.
        stage.AddRoot(new Entity("Production Note")).Add<ProductionNote>();
    }
}
