using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The bottom row of an owned car: UPGRADE, PAINT, SUSPENSION and TRAILER, each with its key.</summary>
internal sealed class GarageRow(Entity parent)
{
    private const float Width = 170;
    private const float Gap = 16;

    public required Action Upgrade { get; init; }

    public required Action Paint { get; init; }

    public required Action Suspension { get; init; }

    public required Action Trailer { get; init; }

    public (UiButton Upgrade, UiButton Paint, UiButton Suspension, UiButton Trailer) Build() => (
        Button(0, "UPGRADE", "Open or close the upgrades", "U", Upgrade),
        Button(1, "PAINT", "Open the paint", "P", Paint),
        Button(2, SuspensionPanel.Title, "Open the suspension", "S", Suspension),
        Button(3, "TRAILER", "Open the trailers", "T", Trailer));

    private UiButton Button(int column, string caption, string does, string key, Action onClick) =>
        Kit.Button(parent, new ButtonSpec
        {
            Name = caption + " button",
            Caption = caption,
            Place = Place.Bottom(new((column - 1.5f) * (Width + Gap), -16), new(Width, 56)),
            Style = GarageStyles.Action,
            OnClick = onClick,
            Shortcuts = [ButtonSpec.Click(does, [key])],
        });
}
