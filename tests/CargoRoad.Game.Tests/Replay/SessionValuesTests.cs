/*
 * Round-trips static game state through SessionValues. The values are set, captured, reset and
 * restored, so they can only match if the restore put them back. The constructor and Dispose both
 * reset the same statics, which keeps values from leaking between tests.
 */
using System.Numerics;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Replay;

public sealed class SessionValuesTests : IDisposable
{
    public SessionValuesTests() => SharedState.Reset();

    public void Dispose() => SharedState.Reset();

    [Fact]
    public void Flags_numbers_names_and_points_come_back_after_a_reset_and_scene_objects_are_left_out()
    {
        Score.coin = 1234.5f;
        GetNameMaps.getName = "Farm";
        GetNameMaps.countBak = 3;
        ButtonManager.gas = true;
        IconMaps.disTransform = new Vector2(12, -3);
        var captured = SessionValues.Capture();

        SharedState.Reset();
        SessionValues.Restore(captured);

        Assert.Equal((1234.5f, "Farm", 3, true, new Vector2(12, -3)),
            (Score.coin, GetNameMaps.getName, GetNameMaps.countBak, ButtonManager.gas, IconMaps.disTransform));
        Assert.DoesNotContain(captured, v => v.Key.EndsWith(".instance", StringComparison.Ordinal));
        // Comparing the keys with their own ordinal sort pins the capture to an order that does
        // not depend on culture.
        Assert.Equal(captured.Select(v => v.Key).Order(StringComparer.Ordinal), captured.Select(v => v.Key));
    }
}
