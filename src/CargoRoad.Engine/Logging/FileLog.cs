using System.Text;

namespace CargoRoad.Engine.Logging;

/// <summary>
/// Appends lines to a text file (log.txt in the data folder). Each line is flushed as it is written so a crash
/// keeps everything up to it.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly Lock _gate = new();
    private readonly StreamWriter _writer;
    private readonly bool _echoToStandardError;
    private bool _disposed;

    public FileLog(string path, bool echoToStandardError = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false))
        {
            AutoFlush = true,
            NewLine = "\n",
        };
        _echoToStandardError = echoToStandardError;
    }

    public string Path { get; }

    public void Write(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (_gate)
        {
            // Lines that come in during shutdown are dropped rather than thrown at the caller.
            if (_disposed) return;
            try
            {
                _writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the log is only for debugging.
            }
        }
        if (_echoToStandardError) Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
            }
        }
    }
}
