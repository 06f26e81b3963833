using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// The game's colours by what they mean; styles are made from these. Plates that carry white text are dark enough
/// for 4.5:1, and the text colours stay light enough for it on the dark panels.
/// </summary>
public static class Palette
{
    public static readonly Color32 Backdrop = new(18, 22, 30, 215);
    public static readonly Color32 MessageBackdrop = new(16, 18, 24, 235);
    public static readonly Color32 DialFace = new(34, 38, 48);
    public static readonly Color32 DialRim = new(120, 128, 140);
    public static readonly Color32 Tick = new(220, 224, 230);
    public static readonly Color32 Needle = new(255, 80, 50);
    public static readonly Color32 Text = Color32.White;
    public static readonly Color32 DimText = new(188, 194, 204);
    public static readonly Color32 Off = new(70, 74, 84);
    public static readonly Color32 Go = new(28, 124, 58);
    public static readonly Color32 Stop = new(200, 60, 50);
    public static readonly Color32 Boost = new(30, 100, 210);
    public static readonly Color32 Amber = new(170, 92, 8);
    public static readonly Color32 Hot = new(255, 96, 76);
    public static readonly Color32 LightOff = new(80, 28, 24);
    public static readonly Color32 LightOn = new(255, 45, 30);
    public static readonly Color32 Warning = new(255, 150, 60);
    public static readonly Color32 Danger = new(255, 70, 50);
    public static readonly Color32 Reverse = new(255, 130, 110);
    public static readonly Color32 Automatic = new(255, 210, 80);
    public static readonly Color32 Neutral = new(60, 72, 96);
    /// <summary>The plate of a button that cannot act now; dark enough for white and red text on it.</summary>
    public static readonly Color32 Unavailable = new(40, 42, 48);
    /// <summary>A price the coins held fall short of.</summary>
    public static readonly Color32 ShortPrice = new(255, 110, 100);
}
