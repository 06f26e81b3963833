using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>One place's icon on the map: marks itself when the car stands at that place.</summary>
public class IconMaps : Behaviour
{
    /// <summary>The place's name.</summary>
    public string namePoint = "";
    /// <summary>Marker shown on the icon of the place where the car stands.</summary>
    public Entity? point;
    /// <summary>The place where the car now stands, read on activation.</summary>
    public string nameOfPanel = "";

    /// <summary>Map position of the current place's icon; distances are measured from it.</summary>
    public static Vector2 disTransform = Vector2.Zero;

    protected override void OnActivate() => nameOfPanel = Stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace);

    protected override void OnFirstFrame()
    {
        var here = string.Equals(namePoint, nameOfPanel, StringComparison.Ordinal);
        point?.SetActive(here);
        if (!here) return;
        var p = Entity.LocalPosition;
        disTransform = new Vector2(p.X, p.Y);
    }
}
