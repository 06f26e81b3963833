using System.Text;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// The replay file: a magic line naming the game, the format version and the build that recorded it, then the
/// Brotli-compressed session, then a SHA-256 of everything before it.
/// </summary>
public static class ReplayFormat
{
    public const ushort Version = 2;

    public const string Extension = ".crr";

    public const int ChecksumLength = 32;

    public static ReadOnlySpan<byte> Magic => "CARGO ROAD REPLAY\n"u8;

    internal static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static long ZigZag(long value) => (value << 1) ^ (value >> 63);

    internal static long UnZigZag(long value) => (long)((ulong)value >> 1) ^ -(value & 1);
}
