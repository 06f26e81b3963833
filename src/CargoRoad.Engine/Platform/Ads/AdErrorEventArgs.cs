namespace CargoRoad.Engine.Platform.Ads;

/// <summary>Why a network could not load or show an advertisement, in the network's own words.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;

    public override string ToString() => Message;
}
