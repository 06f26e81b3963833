namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A filled shape that holds other elements: a backdrop, a dial face, a warning light.</summary>
public sealed record PanelSpec : ElementSpec
{
    public PanelStyle Style { get; init; } = Styles.Panel;
}
