/*
 * Checks that what a behaviour saves in its destroy hook during a scene change is in the store
 * before the last flush. SavesOnUnload writes 7 when scene A is torn down, and FlushSpy, passed to
 * the stage as its preference store, notes what that key holds at each flush.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.Core;

public class SceneFlushTests
{
    /// <summary>Remembers, at each flush, what the store held.</summary>
    private sealed class FlushSpy : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();

        public List<int> FlushedValues { get; } = [];

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public float GetFloat(string key, float defaultValue = 0) => _inner.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
        public string GetString(string key, string defaultValue) => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        /// <summary>
        /// Notes -1 if the key is not yet written, so a flush that ran too early can be told from
        /// one that saw the 7.
        /// </summary>
        public void Flush() => FlushedValues.Add(_inner.GetInt("saved on unload", -1));
        public void Tick(double gameTimeSeconds) { }
        public void Dispose() { }
    }

    private sealed class SavesOnUnload : Behaviour
    {
        protected internal override void OnDestroyed() => Stage.Prefs.SetInt("saved on unload", 7);
    }

    [Fact]
    public void A_scene_load_writes_what_the_old_scene_saved_while_unloading()
    {
        var spy = new FlushSpy();
        var stage = new Stage(new StageServices { Prefs = spy });
        stage.Scenes.Register(0, "A", s => s.AddRoot(new Entity("a")).Add<SavesOnUnload>());
        stage.Scenes.Register(1, "B", _ => { });
        stage.LoadSceneNow(0);
        stage.RunFrame(0.02f);

        stage.LoadScene(1);
        stage.RunFrame(0.02f);

        // Earlier flushes may have noted -1; only the last one shows whether the save was written
        // out.
        Assert.Equal(7, spy.FlushedValues[^1]);
    }
}
