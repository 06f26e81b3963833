using System.Numerics;
using BenchmarkDotNet.Attributes;
using CargoRoad.Engine.Core;
using CargoRoad.Game;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Bench;

/// <summary>
/// One frame of the depot in a claim with a hundred crates about: rows riding the belt and a pile dropped into the
/// truck's bed. Each iteration loads the depot afresh and lets the crates land first, outside the measurement.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class DepotBenchmarks
{
    private const int FramesPerIteration = 200;
    private const int SettleFrames = 120;
    private const int OnBelt = 40;
    private const int InBed = 60;
    private const float Spacing = 0.42f;

    private GameSession _game = null!;

    [GlobalSetup]
    public void Setup() => _game = BenchGame.Boot(BenchGame.FindContent(), car: 1);

    [IterationSetup]
    public void LoadDepot()
    {
        // A production claim with nothing in stock: the spawner adds at most one crate of its own.
        GetNameMaps.getName = "Farm";
        GetNameMaps.claim = true;
        GetNameMaps.generate = true;
        var stage = _game.Stage;
        stage.LoadSceneNow(SceneIds.Depot);
        var loose = _game.Depot!.LooseCargo;
        var bed = stage.FindWithTag(Tags.BedLoad)!.Position;
        const int beltColumns = (int)((DepotDock.BeltNearX - DepotDock.BeltFarX) / Spacing);
        for (var i = 0; i < OnBelt; i++)
        {
            var x = DepotDock.BeltFarX + 0.3f + i % beltColumns * Spacing;
            Drop(loose, new Vector3(x, DepotDock.BeltTop + 0.25f + i / beltColumns * Spacing, 0));
        }
        for (var i = 0; i < InBed; i++)
        {
            Drop(loose, bed + new Vector3((i % 3 - 1) * Spacing, 0.4f + i / 3 * Spacing, 0));
        }
        stage.RunFrames(SettleFrames, Clock.PhysicsStep);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// bodies in the depot: {_game.Stage.Physics.BodyCount}");
        _game.Stage.Dispose();
        SharedState.Reset();
    }

    [Benchmark]
    public void OneDepotFrame() => _game.Stage.RunFrame(Clock.PhysicsStep);

    private static void Drop(Entity loose, Vector3 at) =>
        loose.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Crate,
            NameSell = "Town",
            Mass = 2.5f,
            Drag = 0.2f,
            Position = at,
        }), keepWorldPose: true);
}
