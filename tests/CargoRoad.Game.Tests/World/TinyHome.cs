using CargoRoad.Engine.Core;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>A stand-in for the home scene: the lasting objects, a loading screen, a car holder and the home marker.</summary>
public sealed record TinyHome(LoadingScreen Loading, DontDestroy Carrier)
{
    public static void Register(GameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Register(SceneIds.Home, "Home", Build);
    }

    private static TinyHome Build(Stage stage)
    {
        PersistentObjects.Build(stage);
        stage.AddRoot(new Entity("Save Home")).Add<SaveHome>();
        var carrier = stage.AddRoot(new Entity("Car Holder")).Add<DontDestroy>();
        return new TinyHome(LoadingScreen.Build(stage), carrier);
    }
}
