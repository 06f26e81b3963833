using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The small line under a garage figure that says what it is now and what it becomes: "41 -> 43 km/h".</summary>
public static class FigureChangeLabel
{
    /// <summary>Just under the figure of its column (the figure's row ends at 100), above the line saying what a step does.</summary>
    public const float Top = 100;

    public const float Height = 18;

    public static UiText Build(Entity panel, string figure, float x) =>
        Kit.Label(panel, new LabelSpec { Name = figure + " change", Text = "", Place = Place.Top(new(x, Top), new(200, Height)), Style = Styles.Caption with { FontSize = 15, Color = Palette.Text } });
}
