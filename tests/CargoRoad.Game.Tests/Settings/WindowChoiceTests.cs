using CargoRoad.Engine.Storage;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Settings;

public sealed class WindowChoiceTests
{
    [Theory]
    [InlineData(null, null, 1280, 720)]
    [InlineData("1280x720", 1280, 1600, 900)]
    [InlineData("1600x900", 1600, 1920, 1080)]
    [InlineData("1920x1080", 1920, 1280, 720)]
    // A damaged or hand-edited size is no choice at all: the game keeps the window the command line gives.
    [InlineData("99x99", null, 1280, 720)]
    [InlineData("1920 x 1080", null, 1280, 720)]
    [InlineData("wide", null, 1280, 720)]
    public void The_saved_size_is_one_of_the_offered_ones_or_none_and_the_next_one_wraps(string? stored, int? savedWidth, int nextWidth, int nextHeight)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored != null) prefs.SetString(SavedKeys.WindowSize, stored);

        Assert.Equal(savedWidth, WindowChoice.SavedSize(prefs)?.Width);
        Assert.Equal((nextWidth, nextHeight), WindowChoice.NextSize(prefs));
    }
}
