using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Places the depot's own plates by the view and the canvas. The crane's panel sits where the view shows nothing
/// the player needs: in car view under the floor, clear of the truck's way to the claim zone; in crane view up in
/// the sky, clear of the bed and the belt the hook works over. The mode plate takes the top row where the canvas
/// is wide enough, else the row under it.
/// </summary>
public sealed class DepotHudLayout : Behaviour, ICanvasArranged
{
    /// <summary>Narrowest canvas whose top row holds the MAP button, the plate and the camera button side by side.</summary>
    public const float WideCanvas = 16 + 150 + 8 + 600 + 8 + 150 + 16;

    /// <summary>
    /// In car view the floor meets the screen near y 325 whatever the window: the panel goes below its slab, and
    /// ends above y 500, where the host's save-problem strip may show.
    /// </summary>
    // Under the floor on a 16:9 canvas or wider; a taller one shows more world around the truck and puts the floor
    // lower, so there the panel goes above the truck's way instead, under the map and settings buttons.
    public static Place CranePanelInCarView(bool tall) => Place.TopLeft(new(16, tall ? 140 : 384), CraneControls.PanelSize);

    public static Place CranePanelInCraneView(bool wide) => Place.TopRight(new(-16, wide ? 76 : 140), CraneControls.PanelSize);

    public required CameraFollow Camera { get; init; }

    public required UiRect Plate { get; init; }

    public required UiRect CranePanel { get; init; }

    /// <summary>
    /// Panels that open over the HUD and ask for an answer (out of fuel, overheated). Where one would lie over the
    /// crane's panel (the panel's upper place, on a canvas taller than 16:9), the crane's panel steps aside until
    /// it is answered.
    /// </summary>
    public IReadOnlyList<Entity> Asking { get; init; } = [];

    private (bool Car, bool Wide, bool Tall)? _placed;

    protected override void OnFirstFrame() => Arrange();

    protected override void OnFrameEnd() => Arrange();

    /// <summary>Moves the plates if the view or the canvas changed since the last time.</summary>
    public void Arrange()
    {
        var wide = Stage.Ui.CanvasSize.X >= WideCanvas;
        var canvas = Stage.Ui.CanvasSize;
        var tall = canvas.X < canvas.Y * CanvasView.NarrowestAspect - 1;
        var key = (Camera.useCameraCar, wide, tall);
        if (_placed != key)
        {
            _placed = key;
            (wide ? DepotModePlate.Wide : DepotModePlate.Narrow).ApplyTo(Plate);
            (Camera.useCameraCar ? CranePanelInCarView(tall) : CranePanelInCraneView(wide)).ApplyTo(CranePanel);
        }
        var asked = false;
        foreach (var panel in Asking)
        {
            if (panel.ActiveInHierarchy && panel.Get<UiRect>() is { } rect && Overlap(rect.LayoutRect, CranePanel.LayoutRect)) asked = true;
        }
        // Only what this put aside comes back: other parts hide the panel for their own reasons (the map).
        if (asked && CranePanel.Entity.ActiveSelf)
        {
            CranePanel.Entity.SetActive(false);
            _asideForAnswer = true;
        }
        else if (!asked && _asideForAnswer)
        {
            CranePanel.Entity.SetActive(true);
            _asideForAnswer = false;
        }
    }

    private bool _asideForAnswer;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
