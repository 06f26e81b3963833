namespace CargoRoad.Engine.Platform.Ads;

/// <summary>How a network answers: it fills, it has nothing to give, or it fills but cannot show.</summary>
public enum AdFill
{
    Fill,
    NoFill,
    ShowFail,
}
