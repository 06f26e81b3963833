using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.Replay;

public class ReplayRecorderTests
{
    /// <summary>Writes down, in the save, what it reads of the outside each frame and at each pause.</summary>
    private sealed class Diary : Behaviour
    {
        /// <summary>
        /// The R format writes a float so that it parses back to the same value, and the invariant
        /// culture keeps the text the same on each machine, so even a last-bit difference in a
        /// frame length shows up in the comparison.
        /// </summary>
        protected internal override void OnFrameEnd() =>
            Note(string.Create(CultureInfo.InvariantCulture, $"{Stage.Clock.DeltaTime:R}@{Stage.Services.WallClock.Now.Ticks}/{Stage.Ui.CanvasSize.X} "));

        protected internal override void OnPauseChange(bool paused) => Note($"{(paused ? "pause" : "resume")}@{Stage.Services.WallClock.Now.Ticks} ");

        /// <summary>
        /// Appending to one preference keeps the order of the readings, so equal diaries mean the
        /// same values read in the same sequence.
        /// </summary>
        private void Note(string line) => Stage.Prefs.SetString("diary", Stage.Prefs.GetString("diary", "") + line);
    }

    /// <summary>Reads one tick later each time, as a real clock between two reads.</summary>
    private sealed class TickingClock : IWallClock
    {
        private long _ticks = 638_000_000_000_000_000;

        /// <summary>
        /// Moving on 1234 ticks at each read means no two reads agree, so a playback that read the
        /// clock more or fewer times than the recording did would leave other numbers in the diary.
        /// </summary>
        public DateTime Now => new(_ticks += 1234, DateTimeKind.Utc);
    }

    private static (Stage Stage, ManualWallClock Clock) NewStage(IPreferenceStore? prefs = null)
    {
        var clock = new ManualWallClock();
        var stage = new Stage(new StageServices { WallClock = clock, Prefs = prefs ?? new MemoryPreferenceStore() });
        // Indexes 0 to 2 cover the start scene and both results of 1 + n % 2 used by the rolling
        // test. Each scene brings its own Diary, so the notes go on after a load.
        for (var i = 0; i < 3; i++) stage.Scenes.Register(i, "Scene " + i, s => s.AddRoot(new Entity("diary")).Add<Diary>());
        return (stage, clock);
    }

    /// <summary>
    /// The ticking clock goes to the recorder alone; the stage reads the manual clock, which the
    /// recorder is handed as well.
    /// </summary>
    private static ReplayRecorder Record(Stage stage, ManualWallClock clock, double? keep = null) =>
        new(stage, 0, new TickingClock(), clock, "b", keep);

    [Fact]
    public void Frame_lengths_canvas_sizes_wall_clock_readings_and_pauses_play_back_as_the_game_read_them()
    {
        var (stage, clock) = NewStage();
        // Set before the recorder is made, so it belongs to the starting save; the diary, first
        // written later, must be absent from recording.Save.
        stage.Prefs.SetInt("saved before", 3);
        var recorder = Record(stage, clock);
        stage.LoadSceneNow(0);
        stage.RunFrame(1 / 60f);
        stage.Ui.CanvasSize = new Vector2(1706.5f, 720);
        stage.Ui.PointerDown(4, new Vector2(1, 2));
        stage.RunFrame(0.031f);
        stage.SetPaused(true);
        stage.SetPaused(false);
        stage.Ui.KeyDown("Space");
        stage.RunFrame(0.25f);
        var recording = recorder.Recording();
        var diary = stage.Prefs.GetString("diary", "");

        // The second stage must be brought to the same start by hand, with the same save, scene
        // and wall clock, before the player runs. The clock is set here just once, so later
        // readings have to come out of the playback.
        var (again, againClock) = NewStage();
        again.Prefs.SetInt("saved before", 3);
        again.LoadSceneNow(recording.StartScene);
        againClock.Now = new DateTime(recording.StartWallTicks, recording.WallClockKind);
        new ReplayPlayer(again, againClock, recording).PlayToEnd();

        Assert.Equal(diary, again.Prefs.GetString("diary", ""));
        Assert.Contains("pause@", diary);
        // The canvas change is not counted as an event: the first frame has none, the second has
        // the pointer press, and the third has the pause, the resume and the key, all raised
        // before that frame ran.
        Assert.Equal([0, 1, 3], recording.Frames.Select(f => f.Events.Count));
        Assert.Equal([ReplayEventKind.Pause, ReplayEventKind.Resume, ReplayEventKind.KeyDown], recording.Frames[2].Events.Select(e => e.Kind));
        Assert.Equal([new SavedValue("saved before", 3)], recording.Save);
    }

    [Fact]
    public void Input_the_game_raises_itself_is_not_recorded()
    {
        var (stage, clock) = NewStage();
        var recorder = Record(stage, clock);
        stage.LoadSceneNow(0);
        var control = stage.AddRoot(new Entity("button")).Add<Engine.UI.UiButton>();

        // The click comes from code and not from a pointer, so the frame must be recorded but hold
        // no event; replaying the game would raise the click again by itself.
        stage.Ui.ClickControl(control);
        stage.RunFrame(0.02f);

        Assert.Empty(recorder.Recording().Frames.Single().Events);
    }

    // Scene loads at the given game seconds, frames of one second up to the end; which load the watched part starts at.
    [Theory]
    [InlineData(new[] { 30, 100 }, 130, 100, 30)]   // the only load in the last minute
    [InlineData(new[] { 100, 150 }, 200, 150, 50)]  // the earliest load still inside the minute
    [InlineData(new[] { 100 }, 200, 100, 100)]      // none inside: back to the newest, so there is a start
    [InlineData(new int[0], 59, 0, 59)]             // the boot is a start too
    public void A_rolling_recording_is_watched_from_a_scene_load_in_the_last_minute_and_plays_from_the_boot(int[] loads, int end, int expectedStart, int expectedSeconds)
    {
        var (stage, clock) = NewStage();
        var recorder = Record(stage, clock, keep: 60);
        stage.LoadSceneNow(0);
        for (var t = 0; t < end; t++)
        {
            // A load asked for in a frame happens at its end.
            if (loads.Contains(t + 1)) stage.LoadScene(1 + (t + 1) % 2);
            stage.RunFrame(1);
        }

        var whole = recorder.Recording();
        var window = recorder.LastSeconds(60);

        Assert.Equal(expectedSeconds, window.ShownSeconds, 6);
        Assert.Equal(expectedStart, window.ShownFrom);
        // What the game held at the load comes back only by playing up to it.
        Assert.Equal(0, window.StartScene);
        Assert.Equal(whole.Frames.Count, window.Frames.Count);
        Assert.Equal(0, whole.ShownFrom);
        Assert.Equal(end, recorder.FrameCount);
    }

    [Fact]
    public void A_store_that_cannot_list_its_keys_cannot_be_recorded()
    {
        var (stage, clock) = NewStage(new UnlistedStore());

        var e = Assert.Throws<ArgumentException>(() => Record(stage, clock));

        Assert.Contains("cannot list its keys", e.Message);
    }

    /// <summary>
    /// Implements the plain store interface and nothing that lists keys. The recorder needs the
    /// starting save, so its constructor must refuse this store before any frame runs.
    /// </summary>
    private sealed class UnlistedStore : IPreferenceStore
    {
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public float GetFloat(string key, float defaultValue = 0) => defaultValue;
        public void SetFloat(string key, float value) { }
        public string GetString(string key, string defaultValue) => defaultValue;
        public void SetString(string key, string value) { }
        public void Flush() { }
        public void Tick(double gameTimeSeconds) { }
        public void Dispose() { }
    }
}
