/*
 * Covers two helpers for watching replays. ReplayShelf lists the .crr files of the data folder,
 * and Watch stores a chosen name until Take hands it over as a full path. ReplayAudio wraps a
 * sound device and, while Quiet is set, lets only looping sources through to it. The listing test
 * uses real files, the picking tests only names, and HeardAudio notes the calls that reach the
 * device.
 */
using CargoRoad.Desktop.Hosting;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Audio;

namespace CargoRoad.Desktop.Tests.Replay;

public class ReplayShelfTests
{
    [Fact]
    public void The_shelf_lists_the_replay_files_in_the_data_folder_newest_first()
    {
        using var folder = new TempFolder("cargo-road-shelf-");
        var now = DateTime.UtcNow;
        // Sets the write time by hand, because files written one right after another could be too
        // close to sort. The calls below are not in order of age, so the order written cannot pass
        // for the right one.
        void Write(string name, int minutesAgo)
        {
            var path = Path.Combine(folder.Path, name);
            File.WriteAllText(path, "x");
            File.SetLastWriteTimeUtc(path, now.AddMinutes(-minutesAgo));
        }
        Write("old.crr", 30);
        Write("new.crr", 1);
        Write("middle.crr", 10);
        // The newest file of all, so it would head the list if the extension were not checked.
        Write("notes.txt", 0);
        // A folder with the right extension must not be listed either.
        Directory.CreateDirectory(Path.Combine(folder.Path, "folder.crr"));

        Assert.Equal(["new.crr", "middle.crr", "old.crr"], new ReplayShelf(folder.Path, offered: true).List());
        Assert.Empty(new ReplayShelf(folder.Path, offered: false).List());
        // A missing folder gives an empty list, not an exception.
        Assert.Empty(new ReplayShelf(Path.Combine(folder.Path, "missing"), offered: true).List());
    }

    [Theory]
    // Each row: the name the list asked for, and whether the host takes it.
    [InlineData("run.crr", true)]
    [InlineData("../run.crr", false)]
    [InlineData("sub/run.crr", false)]
    [InlineData("/tmp/run.crr", false)]
    [InlineData("notes.txt", false)]
    [InlineData("", false)]
    public void Only_a_replay_file_s_own_name_is_taken_and_only_once(string name, bool taken)
    {
        // No file is made in /data, so the name alone decides whether it is taken.
        var shelf = new ReplayShelf("/data", offered: true);

        shelf.Watch(name);

        // A refused name leaves nothing to take. A good one comes out once as a full path, and the
        // second Take gives null, so one choice cannot start two replays.
        Assert.Equal(taken ? Path.Combine("/data", name) : null, shelf.Take());
        Assert.Null(shelf.Take());
    }

    [Fact]
    public void A_shelf_that_offers_nothing_takes_nothing()
    {
        var shelf = new ReplayShelf("/data", offered: false);
        shelf.Watch("run.crr");
        Assert.Null(shelf.Picked);
    }

    /// <summary>
    /// Writes each call down as a word and the clip's name, in the order they arrive. Start, Stop
    /// and Update need a source that has a clip.
    /// </summary>
    private sealed class HeardAudio : IAudioBackend
    {
        public List<string> Heard { get; } = [];

        public void Start(AudioSource source) => Heard.Add("start " + source.Clip!.Name);

        public void Stop(AudioSource source) => Heard.Add("stop " + source.Clip!.Name);

        public void Update(AudioSource source) => Heard.Add("update " + source.Clip!.Name);

        public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch) => Heard.Add("once " + clip.Name);
    }

    [Theory]
    // Each row: quiet or not, and what the sound device hears of a loop, a clip played once by its source, and a one-shot.
    [InlineData(false, "start engine,update engine,start horn,once crash,stop engine")]
    [InlineData(true, "start engine,update engine,stop engine")]
    public void While_frames_play_unseen_only_loops_reach_the_sound_device(bool quiet, string heard)
    {
        var inner = new HeardAudio();
        var audio = new ReplayAudio(inner) { Quiet = quiet };
        var engine = new AudioSource { Clip = new AudioClip("engine"), Loop = true };
        // Loop is left unset, which makes this a clip played once, the kind that Quiet holds back.
        var horn = new AudioSource { Clip = new AudioClip("horn") };

        audio.Start(engine);
        audio.Update(engine);
        audio.Start(horn);
        audio.PlayOneShot(horn, new AudioClip("crash"), 1, 1);
        audio.Stop(engine);

        // When quiet, the horn's start and the crash are missing, while the engine's start, update
        // and stop all pass, so a loop is still stopped properly.
        Assert.Equal(heard, string.Join(",", inner.Heard));
    }
}
