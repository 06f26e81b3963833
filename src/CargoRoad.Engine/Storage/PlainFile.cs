using CargoRoad.Engine.Replay;

namespace CargoRoad.Engine.Storage;

/// <summary>
/// Reads a whole file the player may have put anywhere, under the same guards as a replay: only a regular file is
/// opened (a pipe would hang, a device has no end), and never more than a cap, checked before and while reading.
/// </summary>
public static class PlainFile
{
    /// <summary>The file's bytes.</summary>
    /// <exception cref="IOException">The file is missing, not a regular file, too big or cannot be read; the message says which in plain words.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
            if (!File.Exists(path)) throw new IOException("there is no such file");
            var found = FileKind.Of(path);
            if (found.Type != FileKind.Regular) throw new IOException($"it is not a regular file ({found.Describe()})");
            if (found.Length > maxBytes) throw new IOException($"it is {found.Length} bytes, more than the {maxBytes} such a file can be");
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var buffer = new MemoryStream((int)Math.Min(file.Length, maxBytes));
            var chunk = new byte[81920];
            int read;
            while ((read = file.Read(chunk)) > 0)
            {
                if (buffer.Length + read > maxBytes) throw new IOException($"it grew past {maxBytes} bytes while it was read");
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"it cannot be read ({e.Message})", e);
        }
    }
}
