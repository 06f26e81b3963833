/*
 * Packs each added frame through a BinaryWriter whose stream appends the bytes to the block list,
 * so frames are held in the form ReplayWriter gives them. Length counts the bytes written and also
 * fixes where the next one goes. Reading joins the blocks into one array and has ReplayReader
 * unpack the frames in the order they were added.
 */
namespace CargoRoad.Engine.Replay;

/// <summary>
/// Frames kept packed as the replay file writes them, in blocks of fixed size: a frame costs some twenty bytes
/// instead of an object graph, and no block is ever copied to grow.
/// </summary>
internal sealed class FrameBytes
{
    private const int BlockSize = 64 * 1024;

    private readonly List<byte[]> _blocks = [];
    private readonly BinaryWriter _writer;
    /// <summary>
    /// Running wall reading, handed by reference from one frame's write to the next, so frames must
    /// be added in order.
    /// </summary>
    private long _wall;

    public FrameBytes(long startWall)
    {
        _wall = startWall;
        _writer = new BinaryWriter(new BlockStream(this), ReplayFormat.Text);
    }

    public long Length { get; private set; }

    public void Add(ReplayFrame frame) => ReplayWriter.WriteFrame(_writer, frame, ref _wall);

    /// <summary>Every frame kept, unpacked; <paramref name="startWall"/> is the reading the first one follows.</summary>
    public List<ReplayFrame> Read(long count, long startWall)
    {
        // BinaryWriter passes its bytes straight to the stream, so Length is current here without
        // a flush.
        var all = new byte[Length];
        var at = 0;
        foreach (var block in _blocks)
        {
            // The last block may be partly filled: with a Length of 70000, the first block gives
            // 65536 bytes and the second 4464.
            var take = (int)Math.Min(block.Length, Length - at);
            Array.Copy(block, 0, all, at, take);
            at += take;
        }
        using var reader = new BinaryReader(new MemoryStream(all), ReplayFormat.Text);
        var frames = new List<ReplayFrame>((int)count);
        var wall = startWall;
        for (var i = 0; i < count; i++) frames.Add(ReplayReader.ReadFrame(reader, ref wall));
        return frames;
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            // Zero means there is no block yet or the last one is full. With Length at 65530, ten
            // bytes split: six fill the block, Length reaches 65536, and the next pass adds a
            // block for the other four.
            var inBlock = (int)(Length % BlockSize);
            if (inBlock == 0) _blocks.Add(new byte[BlockSize]);
            var take = Math.Min(bytes.Length, BlockSize - inBlock);
            bytes[..take].CopyTo(_blocks[^1].AsSpan(inBlock));
            Length += take;
            bytes = bytes[take..];
        }
    }

    private sealed class BlockStream(FrameBytes owner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => owner.Length;

        public override long Position
        {
            get => owner.Length;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => owner.Append(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => owner.Append(buffer);

        public override void WriteByte(byte value) => owner.Append([value]);

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
