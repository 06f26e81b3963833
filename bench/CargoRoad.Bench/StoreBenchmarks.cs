/*
 * Times SetFloat and GetFloat on a SQLite-backed store kept in a temporary folder of its own.
 * Setup writes every key once and flushes, so the timed methods only meet keys that exist.
 */
using BenchmarkDotNet.Attributes;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Bench;

/// <summary>The preference store's hot path: sets of keys that already exist must cost no allocation.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks : IDisposable
{
    private const int Sets = 100_000;
    private const int KeyCount = 64;

    private string _folder = "";
    private SqlitePreferenceStore? _store;
    private string[] _keys = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cargo-road-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"), NullLog.Instance);
        _keys = new string[KeyCount];
        for (var i = 0; i < KeyCount; i++)
        {
            _keys[i] = $"Car {i} Best Distance";
            _store.SetFloat(_keys[i], i);
        }
        _store.Flush();
    }

    /// <summary>
    /// OperationsPerInvoke divides the measured figures by Sets, so they read per single set.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Sets)]
    public void SetFloatOnExistingKeys()
    {
        var store = _store!;
        var keys = _keys;
        // Keys repeat every 64 sets: i = 64 returns to key 0 with 64 in place of 0.
        for (var i = 0; i < Sets; i++) store.SetFloat(keys[i % KeyCount], i);
    }

    [Benchmark]
    public float GetFloat() => _store!.GetFloat(_keys[KeyCount / 2]);

    [GlobalCleanup]
    public void Dispose()
    {
        // The store is closed before its folder is deleted, since an open file can block the
        // deletion.
        _store?.Dispose();
        _store = null;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
