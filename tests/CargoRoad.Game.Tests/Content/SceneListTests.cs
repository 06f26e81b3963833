using CargoRoad.Engine.Core;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Content;

/// <summary>The host checks a requested scene against the list read from the content, without building a stage.</summary>
public class SceneListTests
{
    [Fact]
    public void The_list_read_from_the_content_is_what_a_stage_registers()
    {
        var content = ShippedContent.Content;
        using var stage = GameBoot.Boot(new StageServices(), content).Stage;

        var registered = stage.Scenes.Indexes.Select(i => (i, stage.Scenes.NameOf(i))).ToList();

        Assert.Equal(registered, GameBoot.SceneList(content));
    }
}
