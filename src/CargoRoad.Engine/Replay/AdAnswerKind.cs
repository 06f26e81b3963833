namespace CargoRoad.Engine.Replay;

/// <summary>The ways an ad server answers a slot.</summary>
public enum AdAnswerKind : byte
{
    Loaded = 0,
    LoadFailed = 1,
    Opened = 2,
    ShowFailed = 3,
    Ended = 4,
}
