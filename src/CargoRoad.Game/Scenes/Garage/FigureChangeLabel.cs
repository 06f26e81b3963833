using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The small line under a garage figure that says what it is now and what it becomes: "41 -> 43 km/h".</summary>
public static class FigureChangeLabel
{
    /// <summary>Under the row of the line's name and level, above the line saying what a step does.</summary>
    public const float Top = 78;

    public const float Height = 20;

    public static UiText Build(Entity panel, string figure, float x) =>
        Kit.Label(panel, new LabelSpec { Name = figure + " change", Text = "", Place = Place.Top(new(x, Top), new(200, Height)), Style = Styles.Caption with { FontSize = 15, Color = Palette.Text } });
}
