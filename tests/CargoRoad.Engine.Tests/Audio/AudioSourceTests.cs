/*
 * Drives AudioSource components on a real Stage whose backend is a RecordingAudioBackend, then
 * checks what that backend was told. Source builds an entity with one AudioSource and adds it to
 * the stage; time moves only when a test runs frames. xUnit makes a new instance for each test, so
 * every recording starts empty.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly RecordingAudioBackend _audio = new();
    private readonly Stage _stage;

    /// <summary>
    /// Built here because a field initializer cannot refer to another instance field such as
    /// _audio.
    /// </summary>
    public AudioSourceTests() => _stage = new Stage(new StageServices { Audio = _audio });

    private AudioSource Source(string name, Action<AudioSource>? setup = null)
    {
        var e = new Entity(name);
        var source = e.Add<AudioSource>();
        // Setup runs before the entity joins the stage, so PlayOnActivate and the clip are already
        // in place when it becomes active.
        setup?.Invoke(source);
        _stage.AddRoot(e);
        return source;
    }

    [Fact]
    public void OneShotsOverlapAndCarryVolumeAndPitch()
    {
        var sfx = Source("AudioManager");
        sfx.Volume = 0.3f;
        sfx.Pitch = 1.5f;
        var buy = new AudioClip("Buy", 0.4f);

        sfx.PlayOneShot(buy);
        sfx.PlayOneShot(buy, 0.5f);
        sfx.PlayOneShot(new AudioClip("Coin"), 3f);

        // The scale multiplies the source's volume: 0.3 * 0.5 gives 0.15. A scale of 3 counts as
        // 1, so Coin plays at 0.3 and not 0.9.
        Assert.Equal(
            [new PlayedOneShot("AudioManager", "Buy", 0.3f, 1.5f), new PlayedOneShot("AudioManager", "Buy", 0.15f, 1.5f), new PlayedOneShot("AudioManager", "Coin", 0.3f, 1.5f)],
            _audio.OneShots);
        Assert.False(sfx.IsPlaying);
    }

    [Fact]
    public void MutedInactiveOrMissingOneShotsPlayNothing()
    {
        var sfx = Source("AudioManager");
        sfx.Mute = true;
        sfx.PlayOneShot(new AudioClip("Buy"));
        // Unmuted again so that the null clip, and then the inactive entity, is the only reason
        // for silence.
        sfx.Mute = false;
        sfx.PlayOneShot(null);
        sfx.Entity.SetActive(false);
        sfx.PlayOneShot(new AudioClip("Buy"));

        Assert.Empty(_audio.OneShots);
    }

    [Fact]
    public void ALoopingSourceReportsItsCurrentState()
    {
        var music = Source("Music", s =>
        {
            s.Clip = new AudioClip("Theme", 30);
            s.Loop = true;
            s.PlayOnActivate = true;
        });
        Assert.True(music.IsPlaying);

        music.Volume = 0.4f;
        music.Mute = true;
        music.Pitch = 1.2f;
        music.Volume = 7;

        // A volume of 7 is held to 1. Muting is reported separately and does not lower the volume.
        Assert.Equal(new PlayingSound("Theme", true, 1f, 1.2f, true), _audio.StateOf(music));
        // 2000 frames of 0.02 s are 40 s, longer than the 30 s clip, so only looping keeps it
        // playing.
        _stage.RunFrames(2000, 0.02f);
        Assert.True(music.IsPlaying);

        music.Stop();
        Assert.Null(_audio.StateOf(music));
        // One update for each of the four property changes, and none from the 2000 frames.
        Assert.Equal(["start Music", "update Music", "update Music", "update Music", "update Music", "stop Music"], _audio.Calls);
    }

    [Fact]
    public void AClipThatDoesNotLoopEndsAfterItsLengthAtItsPitch()
    {
        var horn = Source("Horn", s => s.Clip = new AudioClip("Beep", 1));
        horn.Pitch = 2;
        horn.Play();

        // At pitch 2 the 1 s clip lasts 0.5 s, or 25 frames. 24 frames (0.48 s) and 26 (0.52 s)
        // keep clear of the exact end, where rounding could decide.
        _stage.RunFrames(24, 0.02f);
        Assert.True(horn.IsPlaying);
        _stage.RunFrames(2, 0.02f);

        Assert.False(horn.IsPlaying);
        Assert.Empty(_audio.Playing);
    }

    [Fact]
    public void DeactivationStopsAndReactivationRestartsAPlayOnActivateSource()
    {
        var engine = Source("Engine", s =>
        {
            s.Clip = new AudioClip("Engine", 2);
            s.Loop = true;
            s.PlayOnActivate = true;
        });

        engine.Entity.SetActive(false);
        Assert.False(engine.IsPlaying);
        // Play on an inactive entity does nothing, and the backend hears no call for it.
        engine.Play();
        Assert.False(engine.IsPlaying);
        engine.Entity.SetActive(true);

        Assert.True(engine.IsPlaying);
        Assert.Equal(["start Engine", "stop Engine", "start Engine"], _audio.Calls);
    }

    [Fact]
    public void DestroyingAPlayingSourceStopsIt()
    {
        var music = Source("Music", s =>
        {
            s.Clip = new AudioClip("Theme");
            s.PlayOnActivate = true;
        });

        music.Entity.Destroy();
        // A frame is run before the check, so the stop need not happen inside Destroy itself.
        _stage.RunFrame(0.02f);

        Assert.Empty(_audio.Playing);
    }

    [Fact]
    public void ChangingTheClipOfAPlayingSourceStopsIt()
    {
        var music = Source("Music", s =>
        {
            s.Clip = new AudioClip("Home");
            s.Loop = true;
            s.PlayOnActivate = true;
        });

        // The new clip does not take over by itself, even with Loop and PlayOnActivate set; it
        // needs a call to Play.
        music.Clip = new AudioClip("Road");

        Assert.False(music.IsPlaying);
        Assert.Empty(_audio.Playing);
        music.Play();
        Assert.Equal("Road", _audio.StateOf(music)?.Clip);
    }
}
