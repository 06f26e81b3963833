using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A caption over one whole-number stop of a slider; without a colour it takes the style's.</summary>
public readonly record struct SliderMark(string Text, Color32? Colour = null);
