using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The paint panel: three sliders preview a colour live on the car on display; buying it costs 500 coins and stores
/// the sliders' values for the car, resetting to white is free and stored at once.
/// </summary>
public class ColorMenu : Behaviour
{
    /// <summary>Coins a new paint costs.</summary>
    public const float Price = 500;

    /// <summary>Red channel of the paint, 0 to 255.</summary>
    public UiSlider? redSlider;
    /// <summary>Swatch showing the pure red of the slider.</summary>
    public UiImage? redBackground;
    /// <summary>Green channel of the paint, 0 to 255.</summary>
    public UiSlider? greenSlider;
    /// <summary>Swatch showing the pure green of the slider.</summary>
    public UiImage? greenBackground;
    /// <summary>Blue channel of the paint, 0 to 255.</summary>
    public UiSlider? blueSlider;
    /// <summary>Swatch showing the pure blue of the slider.</summary>
    public UiImage? blueBackground;
    /// <summary>Red channel of the previewed colour, from its slider.</summary>
    public byte red;
    /// <summary>Green channel of the previewed colour, from its slider.</summary>
    public byte green;
    /// <summary>Blue channel of the previewed colour, from its slider.</summary>
    public byte blue;
    /// <summary>Key prefix of the stored red channel, "Red Color" + car index.</summary>
    public string nameRed = SavedKeys.RedColor;
    /// <summary>Key prefix of the stored green channel, "Green Color" + car index.</summary>
    public string nameGreen = SavedKeys.GreenColor;
    /// <summary>Key prefix of the stored blue channel, "BLue Color" + car index.</summary>
    public string nameBlue = SavedKeys.BlueColor;
    /// <summary>Saved key of the car on display, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>Index of the car on display, the suffix of the paint keys; read on activation.</summary>
    public int indexCar;

    /// <summary>The paint panel is active.</summary>
    public static bool color = false;

    protected override void OnActivate()
    {
        color = true;
        indexCar = Stage.Prefs.GetInt(SelectCar, SavedKeys.StartCarIndex);
        var (r, g, b) = Stored();
        SetSliders(r, g, b);
        Back();
    }

    protected override void OnDeactivate() => color = false;

    public void red_Slider()
    {
        red = Channel(redSlider);
        Swatches();
        JointCars.instance?.Set_Color(red, green, blue);
    }

    public void green_Slider()
    {
        green = Channel(greenSlider);
        Swatches();
        JointCars.instance?.Set_Color(red, green, blue);
    }

    public void blue_Slider()
    {
        blue = Channel(blueSlider);
        Swatches();
        JointCars.instance?.Set_Color(red, green, blue);
    }

    /// <summary>Puts the stored colour back on the car; the sliders stay where they are.</summary>
    public void Back()
    {
        var (r, g, b) = Stored();
        JointCars.instance?.Load_Color(Color32.ToByte(r), Color32.ToByte(g), Color32.ToByte(b));
    }

    public void Buy_Color()
    {
        var (r, g, b) = Stored();
        // Exact comparison: the sliders' values are what gets stored.
        var changed = r != Value(redSlider) || g != Value(greenSlider) || b != Value(blueSlider);
        // A missing slider counts as StartPaint in the comparison. Exactly 500 coins is enough:
        // 650 coins leave 150, while 499 leave coins and store as they were.
        if (!changed || Score.coin < Price) return;
        SaveColor();
        Score.coin -= Price;
        Score.SaveCoins(Stage);
    }

    public void Reset_Color()
    {
        JointCars.instance?.Reset_Color();
        // The sliders must move before SaveColor, which reads its values from them.
        SetSliders(SavedKeys.StartPaint, SavedKeys.StartPaint, SavedKeys.StartPaint);
        SaveColor();
    }

    private void SaveColor()
    {
        var prefs = Stage.Prefs;
        prefs.SetFloat(Key(nameRed), Value(redSlider));
        prefs.SetFloat(Key(nameGreen), Value(greenSlider));
        prefs.SetFloat(Key(nameBlue), Value(blueSlider));
    }

    private void SetSliders(float r, float g, float b)
    {
        if (redSlider != null) redSlider.Value = r;
        if (greenSlider != null) greenSlider.Value = g;
        if (blueSlider != null) blueSlider.Value = b;
        red = Channel(redSlider);
        green = Channel(greenSlider);
        blue = Channel(blueSlider);
        Swatches();
    }

    private void Swatches()
    {
        if (redBackground != null) redBackground.Color = new Color32(red, 0, 0, 255);
        if (greenBackground != null) greenBackground.Color = new Color32(0, green, 0, 255);
        if (blueBackground != null) blueBackground.Color = new Color32(0, 0, blue, 255);
    }

    /// <summary>
    /// Returns floats as saved, with StartPaint for each channel that has no key yet.
    /// </summary>
    private (float R, float G, float B) Stored()
    {
        var prefs = Stage.Prefs;
        return (prefs.GetFloat(Key(nameRed), SavedKeys.StartPaint),
            prefs.GetFloat(Key(nameGreen), SavedKeys.StartPaint),
            prefs.GetFloat(Key(nameBlue), SavedKeys.StartPaint));
    }

    private static float Value(UiSlider? slider) => slider?.Value ?? SavedKeys.StartPaint;

    private static byte Channel(UiSlider? slider) => Color32.ToByte(Value(slider));

    /// <summary>
    /// JointCars builds its colour keys from the same prefixes and index, which is how it finds a
    /// bought colour when the car is next shown.
    /// </summary>
    private string Key(string prefix) => SavedKeys.ForCar(prefix, indexCar);
}
