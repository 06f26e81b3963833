using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Scenes.Service;
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Service;

/// <summary>Helpers for the engine-service tests: the rig's wall clock, saved waits, and a restart of the app.</summary>
internal static class ServiceRig
{
    public const string Car1Waiting = "name1";

    public static ManualWallClock WallClock(this GameRig rig) => (ManualWallClock)rig.Stage.Services.WallClock;

    /// <summary>The store of a player whose car 1 waits for its free repair with this much left.</summary>
    public static Action<IPreferenceStore> Waiting(float secondsLeft, float coins = 500) => prefs =>
    {
        prefs.SetString(Car1Waiting, "True");
        prefs.SetFloat(SavedKeys.TimeOverheat, secondsLeft);
        prefs.SetFloat(SavedKeys.Coins, coins);
    };

    /// <summary>The app closed and started again with the device clock moved on: the same store, a new game.</summary>
    public static GameRig Restart(GameRig old, TimeSpan away)
    {
        var now = old.WallClock().Now + away;
        var saved = old.Prefs.Snapshot();
        old.Dispose();
        var rig = new GameRig(prefs =>
        {
            foreach (var (key, value) in saved)
            {
                switch (value)
                {
                    case int i: prefs.SetInt(key, i); break;
                    case float f: prefs.SetFloat(key, f); break;
                    case string s: prefs.SetString(key, s); break;
                }
            }
        });
        rig.WallClock().Now = now;
        return rig;
    }

    /// <summary>The home scene's timer, once the scene is loaded.</summary>
    public static OverheatTime Timer => OverheatTime.instance ?? throw new InvalidOperationException("no repair timer");

    /// <summary>The countdown's parts, found from the timer the home scene built.</summary>
    public static OverheatCountdownParts Countdown()
    {
        var panel = Timer.Panel!;
        return new OverheatCountdownParts
        {
            Panel = panel,
            Timer = Timer,
            Time = Timer.textTime!,
            Pay = Button(panel, "Repair now"),
            Ads = Button(panel, "Repair ad"),
            Message = Message(Timer.Entity),
            Notice = panel.GetAllInChildren<Scenes.Ui.NoticeLine>(includeInactive: true).Single(),
        };
    }

    private static Engine.UI.UiButton Button(Engine.Core.Entity panel, string name) =>
        panel.GetAllInChildren<Engine.UI.UiButton>(includeInactive: true).Single(b => b.Entity.Name == name);

    private static RewardMessageParts Message(Engine.Core.Entity holder)
    {
        var flow = holder.Get<OverheatReward>()!;
        return new RewardMessageParts { Root = flow.panelMessage!, Text = flow.textMessage!, Close = flow.buttonX! };
    }
}
