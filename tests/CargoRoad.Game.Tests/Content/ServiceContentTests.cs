using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>The service file: its refusals, and its repair wait in the garage's countdown and the road's offer.</summary>
public class ServiceContentTests
{
    private static GameContent WithWait(float minutes) =>
        ShippedContent.Content with { Service = new ServiceData { RepairWaitMinutes = minutes } };

    [Theory]
    // A free repair that makes no one wait would be the paid one for nothing.
    [InlineData("0", "content/service.json: repairWaitMinutes must be above 0")]
    [InlineData("-1", "content/service.json: repairWaitMinutes must be between 0 and 1440")]
    [InlineData("1441", "content/service.json: repairWaitMinutes must be between 0 and 1440")]
    [InlineData(null, "content/service.json: repairWaitMinutes is missing")]
    [InlineData("\"5\"", "content/service.json: repairWaitMinutes must be a number")]
    // Half a minute and a whole day are both waits.
    [InlineData("0.5", null)]
    [InlineData("1440", null)]
    public void A_bad_repair_wait_names_file_and_field(string? value, string? message)
    {
        Assert.Equal(message, GroupRefusal(ContentLoader.ServiceFile, "repairWaitMinutes", value));
    }

    [Fact]
    public void A_changed_wait_is_the_countdown_s_first_reading()
    {
        using var game = new EditedContentGame(WithWait(2), prefs => prefs.SetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, 1), "True"));

        game.Start(SceneIds.Home);

        var timer = OverheatTime.instance!;
        Assert.True(timer.Panel!.ActiveSelf);
        Assert.Equal("01:59", timer.textTime!.Text);
    }

    [Fact]
    public void The_road_s_free_repair_tells_the_changed_wait()
    {
        using var game = new EditedContentGame(WithWait(12));

        game.Start(SceneIds.Road1Km);

        var offer = game.Session.PartsOf<RoadSceneParts>().Hud.Offers.Overheat.Root
            .GetAllInChildren<UiButton>(includeInactive: true).Single(b => b.Entity.Name == "Free repair");
        Assert.Contains("rests 12 minutes", offer.Entity.Get<UiHelpNote>()!.Text, StringComparison.Ordinal);
    }
}
