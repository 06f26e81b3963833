/*
 * Checks clip names against SoundBank from two sides: the SoundClips catalogue, and the
 * AudioSource clips found by loading each registered scene in a stage. The scene walk also ties
 * the two together, since a played clip must be in the catalogue too.
 */
using CargoRoad.Desktop.Audio;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game;
using CargoRoad.Game.Audio;

namespace CargoRoad.Desktop.Tests.Audio;

/// <summary>Every clip name the game plays must be one the host's bank knows, spelled exactly.</summary>
public class GameClipTests
{
    private static readonly SoundBank Bank = new();

    public static TheoryData<string> CatalogueNames => [.. SoundClips.All];

    [Theory]
    [MemberData(nameof(CatalogueNames))]
    public void Every_catalogued_clip_is_in_the_bank_by_its_exact_name(string name) =>
        Assert.True(Bank.Contains(name), $"the sound bank has no clip named '{name}'");

    /// <summary>
    /// The match does not trim or fold case: "Engine " fails on its last blank alone.
    /// </summary>
    [Theory]
    [InlineData("Coins")]
    [InlineData("klik")]
    [InlineData("Engine ")]
    [InlineData("Warn")]
    public void A_misspelt_name_is_not_in_the_bank(string name) => Assert.False(Bank.Contains(name));

    [Fact]
    public void Every_clip_a_registered_scene_plays_is_in_the_bank()
    {
        using var stage = GameBoot.CreateStage(new StageServices(), Path.Combine(AppContext.BaseDirectory, "content"));
        var played = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var scene in stage.Scenes.Indexes.ToList())
        {
            stage.LoadSceneNow(scene);
            stage.RunFrame(0);
            // Inactive entities are visited too, since their sources may be switched on later in
            // play.
            stage.Visit(e =>
            {
                foreach (var source in e.Behaviours.OfType<AudioSource>())
                {
                    if (source.Clip is { } clip) played.Add(clip.Name);
                }
            }, activeOnly: false);
        }

        // Assert.All passes on an empty set, so a walk that found no clips has to fail here.
        Assert.NotEmpty(played);
        Assert.All(played, name => Assert.True(Bank.Contains(name), $"a scene plays '{name}', which the sound bank lacks"));
        // The first argument is the superset: the catalogue may hold clips that no scene plays,
        // but not the other way round.
        Assert.Subset(SoundClips.All.ToHashSet(), played.ToHashSet());
    }
}
