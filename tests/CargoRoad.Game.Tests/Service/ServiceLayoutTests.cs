/*
 * Runs the layout rules over the service panels at each screen width LayoutCheck supplies, always
 * with the advertisement message open as well, since the two are shown together. Road panels are
 * switched on by hand, while the garage countdown opens from a saved wait.
 */
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.Service;

public class ServiceLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void Each_road_offer_panel_with_its_advertisement_message_keeps_the_layout_rules(float width)
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        rig.Frame();
        var offers = rig.Road.Hud.Offers;
        foreach (var (panel, message) in new[] { (offers.Overheat, offers.RepairMessage), (offers.Fuel, offers.FuelMessage) })
        {
            // Forced open, because this road starts with no overheat or empty tank seeded to open
            // them.
            panel.Root.SetActive(true);
            message.Root.SetActive(true);
            Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
            Assert.Empty(LayoutCheck.ChildOverlaps(rig.Road.Hud.Root));
            // Closing each pair keeps it from counting as an overlap with the next.
            panel.Root.SetActive(false);
            message.Root.SetActive(false);
        }
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_garage_countdown_with_its_advertisement_message_keeps_the_layout_rules(float width)
    {
        using var rig = new GameRig(ServiceRig.Waiting(120));
        rig.Load(SceneIds.Home);
        rig.Frame();
        var countdown = ServiceRig.Countdown();
        Assert.True(countdown.Panel.ActiveSelf);
        // Checked once without the message, so a problem can be pinned on the countdown or on the
        // message.
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));

        rig.Click(countdown.Ads);
        Assert.True(countdown.Message.Root.ActiveSelf);
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
    }
}
