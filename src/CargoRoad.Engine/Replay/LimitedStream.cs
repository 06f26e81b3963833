/*
 * Forwards reads to the inner stream while counting the bytes that come back, so unpacking data of
 * unknown size ends with an exception once the count passes the limit. It is forward-only, and
 * Position reports that count.
 */
namespace CargoRoad.Engine.Replay;

/// <summary>Reads through another stream and stops with <see cref="InvalidDataException"/> past a number of bytes.</summary>
internal sealed class LimitedStream(Stream inner, long limit) : Stream
{
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = inner.Read(buffer);
        _read += read;
        // Checked after the read, so exactly limit bytes pass and one more throws, with the excess
        // already in the caller's buffer. The division drops any part of a megabyte from the
        // message.
        if (_read > limit) throw new InvalidDataException($"it unpacks to more than {limit / (1024 * 1024)} MB");
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // This stream owns the inner one and closes it with itself.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
