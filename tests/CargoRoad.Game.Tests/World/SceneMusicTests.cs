/*
 * Checks the sound of each registered scene: looped music on a tagged object, and a single effects
 * player kept for the run. The scene list comes from a stage booted for that purpose, so a newly
 * registered scene is tested without editing this class. Each test then loads scenes in its own
 * rig and runs a first frame before looking.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Audio;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.World;

/// <summary>Every scene the game registers has its music and the one effects player of the run.</summary>
public class SceneMusicTests
{
    public static TheoryData<int> Scenes()
    {
        using var stage = GameBoot.CreateStage(new Engine.Core.StageServices(), ShippedContent.Dir);
        // The indexes are copied into the data set before the temporary stage is disposed on
        // return.
        return [.. stage.Scenes.Indexes];
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_plays_its_looped_music_on_an_object_tagged_Music(int scene)
    {
        using var rig = new GameRig();
        rig.Load(scene);
        rig.FirstFrameOnly();

        var music = rig.Stage.FindWithTag(Tags.Music)?.Get<AudioSource>();

        Assert.NotNull(music);
        Assert.Equal((SoundClips.Music, true, true), (music.Clip?.Name, music.Loop, music.IsPlaying));
        // The static MusicSound.Audio must name this scene's own source, not one left from an
        // earlier scene.
        Assert.Same(music, MusicSound.Audio);
    }

    [Fact]
    public void The_effects_player_of_the_first_scene_lasts_through_the_next_and_plays_by_name()
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var first = AudioManager.instance;

        rig.Load(SceneIds.Road2Km);
        rig.FirstFrameOnly();

        Assert.NotNull(first);
        Assert.Same(first, AudioManager.instance);
        Assert.True(first.IsAlive());
        Assert.True(AudioManager.sfx);
        // Counts roots holding a live player, so a second copy brought by the next scene would
        // fail here even if the static instance were right.
        Assert.Single(rig.Stage.Roots, e => e.Get<AudioManager>() is { } player && player.IsAlive());
    }
}
