using CargoRoad.Game.Scenes;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>The RIGHT THE TRUCK offer keeps the HUD's layout rules, alone and with a message panel open over the sky.</summary>
public sealed class RightingOfferLayoutTests : IDisposable
{
    private readonly HudScene _scene = new(crane: true);

    public void Dispose() => _scene.Dispose();

    private DrivingHudParts Hud => _scene.Hud;

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_offer_keeps_clear_of_the_rest_of_the_hud(float width)
    {
        Hud.Righting.offer!.SetActive(true);
        foreach (var panel in new[] { Hud.FuelLowPanel, Hud.OverheatPanel, null })
        {
            panel?.SetActive(true);
            Assert.Empty(LayoutCheck.Problems(_scene.Stage, width));
            Assert.Empty(LayoutCheck.ChildOverlaps(Hud.Root));
            panel?.SetActive(false);
        }
    }
}
