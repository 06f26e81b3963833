/*
 * Reasons given to the Kestra listeners; ServedKestraSdk answers an empty game identifier with
 * InvalidArgument.
 */
namespace CargoRoad.Engine.Platform.Ads;

public enum KestraInitializationError
{
    Unknown,
    InvalidArgument,
    InternalError,
}

public enum KestraLoadError
{
    Unknown,
    NoFill,
    Timeout,
}

public enum KestraShowError
{
    Unknown,
    NotReady,
    VideoPlayerError,
}
