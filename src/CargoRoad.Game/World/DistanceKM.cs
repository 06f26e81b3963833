using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>Distance shown on a place's panel and the GO button.</summary>
public class DistanceKM : Behaviour
{
    /// <summary>Name of the place whose panel is open; set by that place's panel.</summary>
    public static string? namePanel;
    /// <summary>Map icon of the place whose panel is open.</summary>
    public static Entity? icon;
    /// <summary>The open place's Go panel.</summary>
    public static Entity? PanelGo;
    /// <summary>The open place's distance label.</summary>
    public static UiText? textKm;

    /// <summary>The place where the car now stands, read from "GO" on creation.</summary>
    public string nameGO = "";
    /// <summary>Map distance from the current place's icon to <see cref="icon"/>.</summary>
    public float distance;
    /// <summary>The road scene for <see cref="distance"/>, 2 to 6.</summary>
    public int indexScene;

    /// <summary>Upper distance of each trip length, in map units, shortest first; farther than the last is 5 KM.</summary>
    public static IReadOnlyList<float> BandLimits { get; } = [150, 220, 350, 420];

    protected override void OnCreate() => nameGO = Stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace);

    protected override void OnActivate() => Distance();

    private void Distance()
    {
        if (string.Equals(nameGO, namePanel, StringComparison.Ordinal))
        {
            PanelGo?.SetActive(false);
            return;
        }
        PanelGo?.SetActive(true);
        var at = icon?.LocalPosition ?? Vector3.Zero;
        distance = Vector2.Distance(IconMaps.disTransform, new Vector2(at.X, at.Y));
        var km = Km(distance);
        textKm?.Text = Label(km);
        indexScene = SceneIds.RoadForKm(km);
    }

    /// <summary>Starts the trip to the place whose panel is open; the current place changes only on arrival.</summary>
    public void GoButton()
    {
        GetNameMaps.getName = namePanel;
        Loading.StartLoading(indexScene, 1);
    }

    /// <summary>The trip length, 1 to 5 KM, for a map distance: the first band whose limit it does not pass.</summary>
    public static int Km(float distance)
    {
        for (var i = 0; i < BandLimits.Count; i++)
        {
            if (distance <= BandLimits[i]) return i + 1;
        }
        return BandLimits.Count + 1;
    }

    public static string Label(int km) => km.ToString(System.Globalization.CultureInfo.InvariantCulture) + " KM";
}
