using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>Says the grip's state in words on its button, so it is not told by the plate's colour alone.</summary>
public sealed class GripCaption : Behaviour
{
    public const string Open = "GRIP: OPEN";
    public const string Holding = "GRIP: HOLDING";

    public required Crane Crane { get; init; }

    public required UiText Caption { get; init; }

    protected override void OnFirstFrame() => OnFrameEnd();

    protected override void OnFrameEnd()
    {
        var text = Crane.jangkarSwich ? Holding : Open;
        if (!ReferenceEquals(Caption.Text, text)) Caption.Text = text;
    }
}
