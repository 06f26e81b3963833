namespace CargoRoad.Engine.Platform.Ads;

/// <summary>The screen edge a banner sits on, centred.</summary>
public enum AdEdge
{
    Top,
    Bottom,
}
