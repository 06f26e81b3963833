/*
 * Checks sound effects and scene music on a bare stage whose audio backend records what is played.
 * The constructor only registers two scenes, each with an effects player and music; Start loads
 * the first and runs its first frame. Stored settings are therefore written before Start, while
 * later changes go through the static methods of AudioManager and MusicSound. xUnit makes a new
 * instance for each test, so each has its own ListeningStage, which resets the shared state when
 * made and when disposed.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Audio;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    private const int FirstScene = 10;
    private const int SecondScene = 11;

    private readonly ListeningStage _listening = new();

    public SoundTests()
    {
        // Both scenes carry an effects player and music, as every scene may.
        foreach (var scene in new[] { FirstScene, SecondScene })
        {
            _listening.Stage.Scenes.Register(scene, "Sound scene " + scene, s =>
            {
                s.AddRoot(AudioManagerBuilder.Build());
                s.AddRoot(MusicBuilder.Build());
            });
        }
    }

    public void Dispose() => _listening.Dispose();


    /// <summary>
    /// Preferences a test wants the players to find must be set before this call. The frame lasts
    /// zero seconds, so the scene starts up without time moving on.
    /// </summary>
    private void Start()
    {
        _listening.Stage.LoadSceneNow(FirstScene);
        _listening.Stage.RunFrame(0);
    }

    private IEnumerable<string> Played() => _listening.Played;

    [Theory]
    [InlineData("Klik", "Klik")]
    [InlineData("Buy", "Buy")]
    [InlineData("Beep", "Beep")]
    [InlineData("Star", "Star")]
    [InlineData("Coin", "Coin")]
    [InlineData("Gems", "Gems")]
    [InlineData("Fuel", "Fuel")]
    [InlineData("Warning", "Warning")]
    [InlineData("Fracture", "Fracture")]
    // Names are matched exactly, case included; anything else plays nothing.
    [InlineData("Coins", null)]
    [InlineData("klik", null)]
    [InlineData("BUY", null)]
    [InlineData(" Buy", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("Music", null)]
    public void Playshot_plays_the_clip_of_exactly_that_name(string? name, string? clip)
    {
        Start();

        AudioManager.Playshot(name);

        // The whole list is compared, so a clip played twice fails as well as a wrong one. A null
        // clip means the list must stay empty.
        Assert.Equal(clip is null ? [] : [clip], Played());
    }

    [Fact]
    public void Effects_switched_off_are_silent_until_the_switch_turns_them_on()
    {
        _listening.Prefs.SetInt(SavedKeys.SfxSettings, 0);
        Start();

        AudioManager.Playshot(SoundClips.Buy);
        Assert.Empty(Played());

        // The switch takes effect on the running player without a scene load. The list then holds
        // one Buy, because the call made while effects were off was dropped and not kept for
        // later.
        AudioManager.Sfx(new UiToggle { IsOn = true });
        AudioManager.Playshot(SoundClips.Buy);
        Assert.Equal([SoundClips.Buy], Played());
    }

    [Fact]
    public void Effects_play_at_the_stored_volume_and_the_slider_changes_it()
    {
        _listening.Prefs.SetFloat(SavedKeys.VolumeSfx, 0.25f);
        Start();
        AudioManager.Playshot(SoundClips.Coin);

        var slider = new UiSlider();
        // Setting the value without notifying raises no change event, so the call to VolumeSfx is
        // what carries 0.5 to the player.
        slider.SetValueWithoutNotify(0.5f);
        AudioManager.VolumeSfx(slider);
        AudioManager.Playshot(SoundClips.Coin);

        Assert.Equal([0.25f, 0.5f], _listening.Audio.OneShots.Select(s => s.Volume));
    }

    [Fact]
    public void The_first_effects_player_lives_on_and_a_later_copy_goes_before_its_first_frame()
    {
        Start();
        var first = AudioManager.instance!;
        var firstSource = AudioManager.scr;

        // The second scene builds an effects player of its own while the first one lives on, so
        // for a moment there are two. One frame later the copy must be gone.
        _listening.Stage.LoadScene(SecondScene);
        _listening.Stage.RunFrame(0);

        Assert.Equal(SecondScene, _listening.Stage.ActiveSceneIndex);
        Assert.Same(first, AudioManager.instance);
        Assert.True(first.IsAlive());
        Assert.Same(firstSource, AudioManager.scr);
        // Looks through every root of the stage, so a copy left behind fails here even when the
        // static instance still points to the first player.
        Assert.Single(_listening.Stage.Roots, r => r.Get<AudioManager>() != null);
        AudioManager.Playshot(SoundClips.Star);
        Assert.Equal([SoundClips.Star], Played());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void Music_is_muted_unless_its_setting_is_1(int setting, bool muted)
    {
        // The row with 2 shows that the setting is compared with 1 and not merely tested for being
        // non-zero.
        _listening.Prefs.SetInt(SavedKeys.MusicSettings, setting);
        _listening.Prefs.SetFloat(SavedKeys.VolumeMusic, 0.4f);
        Start();

        var music = _listening.Stage.FindWithTag(Tags.Music)!.Get<AudioSource>()!;
        // Muted music still counts as playing and keeps its stored volume, so it can be unmuted
        // without being started again.
        Assert.Equal((muted, 0.4f, true), (music.Mute, music.Volume, music.IsPlaying));
        Assert.Same(music, MusicSound.Audio);
    }

    [Fact]
    public void The_settings_switch_and_slider_reach_the_music_of_the_scene()
    {
        Start();
        _listening.Stage.LoadScene(SecondScene);
        _listening.Stage.RunFrame(0);
        // Looked up after the scene change, so this is the second scene's source. The static calls
        // below must reach it and not the source of the scene that was left.
        var music = _listening.Stage.FindWithTag(Tags.Music)!.Get<AudioSource>()!;

        MusicSound.Music(false);
        var slider = new UiSlider();
        slider.SetValueWithoutNotify(0.3f);
        MusicSound.VolumeMusic(slider);

        // The volume changes while the music is muted, and moving the slider does not unmute it.
        Assert.Equal((true, 0.3f), (music.Mute, music.Volume));
        MusicSound.Music(true);
        Assert.False(music.Mute);
    }
}
