using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>An empty screen: a stage with one canvas whose root rect fills it, for building kit elements into.</summary>
public static class UiScreen
{
    public static (Stage Stage, Entity Root) New()
    {
        var stage = new Stage();
        var root = new Entity("Screen");
        root.Add<UiCanvas>();
        root.Add<UiRect>().FillParent();
        stage.AddRoot(root);
        return (stage, root);
    }
}
