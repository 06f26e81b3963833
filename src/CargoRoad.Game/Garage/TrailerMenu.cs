using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// A car's trailer holder: which trailers the car owns, which one it pulls, and showing that one. Slot 0 is the
/// empty slot, so a car that pulls nothing shows no trailer.
/// </summary>
public class TrailerMenu : Behaviour
{
    /// <summary>The car index of the car this holder belongs to.</summary>
    public int index;
    /// <summary>The trailer objects, one per slot; slot 0 is the empty slot and is never shown.</summary>
    public Entity[] trailers = [];
    /// <summary>Price in coins of the trailer in each slot.</summary>
    public int[] Price = [];
    /// <summary>Number of slots, the length of <see cref="trailers"/>; set on activation.</summary>
    public int max;
    /// <summary>Key prefix of the selected trailer, "Trailer Index Car" + car index.</summary>
    public string nameTrailerindex = SavedKeys.TrailerIndexCar;
    /// <summary>Key prefix of the ownership flags, "Trailer Car" + car index + slot.</summary>
    public string nameTrailer = SavedKeys.TrailerCar;

    /// <summary>Ownership per slot of the current holder, made on activation.</summary>
    public static bool[] valueTrailer = [];

    /// <summary>The selected trailer slot, read from the store.</summary>
    public int indexTrailer;

    /// <summary>The holder last activated.</summary>
    public static TrailerMenu? instance;

    /// <summary>Degrees a shown trailer is tilted by about z.</summary>
    public const float Tilt = -6;

    protected override void OnActivate()
    {
        instance = this;
        Entity.LocalPosition = Vector3.Zero;
        max = trailers.Length;
        valueTrailer = new bool[max];
        LoadTrailerIndex();
    }

    public void LoadTrailerIndex()
    {
        indexTrailer = Stage.Prefs.GetInt(SavedKeys.ForCar(nameTrailerindex, index), 0);
        NextButton.prevTrailer = indexTrailer;
        TrailerButton.index = indexTrailer;
        SetTrailer(indexTrailer);
    }

    public void SaveTrailerIndex(int value) => Stage.Prefs.SetInt(SavedKeys.ForCar(nameTrailerindex, index), value);

    public void LoadTrailer()
    {
        var prefs = Stage.Prefs;
        for (var t = 0; t < trailers.Length; t++)
            valueTrailer[t] = bool.TryParse(prefs.GetString(OwnedKey(t), SavedKeys.TrailerOwnedDefault(t)), out var owned) && owned;
    }

    public void SaveTrailer(int value) => Stage.Prefs.SetString(OwnedKey(value), "true");

    public void SetTrailer(int index)
    {
        foreach (var trailer in trailers) trailer.SetActive(false);
        // A saved slot the content no longer has shows nothing rather than failing.
        if (index <= 0 || index >= trailers.Length) return;
        var shown = trailers[index];
        shown.LocalRotation = TiltedFrom(shown.LocalRotation);
        shown.SetActive(true);
    }

    /// <summary>
    /// The tilt rule: the z component of the current rotation's quaternion is read as if it were an angle in
    /// degrees and the tilt is added to it. From 0 that gives the tilt; repeated showings settle just past it
    /// instead of adding up.
    /// </summary>
    public static float TiltedFrom(float degrees)
    {
        var z = MathF.Sin(degrees * (MathF.PI / 180f) / 2);
        return z + Tilt;
    }

    private string OwnedKey(int slot) => SavedKeys.ForCar(SavedKeys.ForCar(nameTrailer, index), slot);
}
