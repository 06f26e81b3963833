using System.Text;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// The replay file: a magic line naming the game, the format version and the build that recorded it, then the
/// Brotli-compressed session, then a SHA-256 of everything before it.
/// </summary>
public static class ReplayFormat
{
    public const ushort Version = 3;

    public const string Extension = ".crr";

    public const int ChecksumLength = 32;

    /// <summary>The biggest replay file read; an hour of play packs to a few megabytes.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>The most a session may unpack to, so a crafted file cannot fill the memory.</summary>
    public const int MaxSessionBytes = 256 * 1024 * 1024;

    /// <summary>The most inputs or ad answers one frame holds.</summary>
    public const int MaxEventsPerFrame = 4096;

    /// <summary>The most saved or session values a start holds.</summary>
    public const int MaxValues = 100_000;

    public static ReadOnlySpan<byte> Magic => "CARGO ROAD REPLAY\n"u8;

    internal static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static long ZigZag(long value) => (value << 1) ^ (value >> 63);

    internal static long UnZigZag(long value) => (long)((ulong)value >> 1) ^ -(value & 1);
}
