/*
 * Lays out four equal buttons along the bottom of the parent entity, each running the action its
 * creator supplied; the row holds no state, and Build returns the buttons by name so the screen
 * can expose them.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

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
        Button(0, "UPGRADE", ControlActions.Upgrades, Upgrade),
        Button(1, "PAINT", ControlActions.Paint, Paint),
        Button(2, SuspensionPanel.Title, ControlActions.Suspension, Suspension),
        Button(3, "TRAILER", ControlActions.Trailers, Trailer));

    /// <summary>
    /// Subtracting 1.5 centres four columns on the parent: with a pitch of 170 + 16 = 186, columns
    /// 0 to 3 sit at x = -279, -93, 93 and 279. A fifth button would need a new offset.
    /// </summary>
    private UiButton Button(int column, string caption, ControlAction action, Action onClick) =>
        Kit.Button(parent, new ButtonSpec
        {
            Name = caption + " button",
            Caption = caption,
            Place = Place.Bottom(new((column - 1.5f) * (Width + Gap), -16), new(Width, 56)),
            Style = GarageStyles.Action,
            OnClick = onClick,
            Shortcuts = [action.Shortcut()],
        });
}
