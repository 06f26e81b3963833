/*
 * Checks that an entity moved by a scene builder, after its holder was handed to the stage, still
 * gets its hooks once the build ends. LoadSceneNow runs the registered builder, and the Recorder
 * on the moved child writes into the shared log. That log must be empty inside the builder and
 * hold one create and one activate afterwards.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>Entities moved around by a scene builder while its hooks are held back.</summary>
public class BuildReparentTests
{
    private readonly List<string> _log = [];
    private readonly Stage _stage = new();

    public enum Move { UnderALiveEntity, OutToTheRoot, MadePersistent }

    [Theory]
    [InlineData(Move.UnderALiveEntity)]
    [InlineData(Move.OutToTheRoot)]
    [InlineData(Move.MadePersistent)]
    public void An_entity_moved_during_a_build_still_gets_its_hooks_after_it(Move move)
    {
        var keeper = _stage.AddRoot(new Entity("keeper"));
        _stage.MakePersistent(keeper);
        Entity? moved = null;
        _stage.Scenes.Register(0, "Test", stage =>
        {
            // Built off-stage first, so only the holder is handed to the stage.
            var holder = new Entity("holder");
            moved = holder.AddChild(new Entity("moved"));
            moved.Add(new Recorder(_log, "m"));
            stage.AddRoot(holder);
            switch (move)
            {
                case Move.UnderALiveEntity: moved.SetParent(keeper); break;
                case Move.OutToTheRoot: moved.SetParent(null); break;
                case Move.MadePersistent: stage.MakePersistent(moved); break;
            }
            // Even under the live keeper, or made persistent, the entity must stay silent until
            // the builder returns.
            Assert.Empty(_log);
        });

        _stage.LoadSceneNow(0);

        Assert.Equal(["m.create", "m.activate"], _log);
        Assert.True(moved!.Behaviours[0].IsActive);
    }
}
