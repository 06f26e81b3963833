using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Players;

/// <summary>How a trip from the home scene ended.</summary>
/// <param name="Road">The scene the trip ended in: the road of the place's distance, or the home scene if GO loaded nothing.</param>
/// <param name="Go">The current place saved when the trip ended.</param>
/// <param name="LoadingSteps">Physics steps the loading screen was shown for before the road came in.</param>
/// <param name="Seconds">Game time from the first tap to the end of the drive.</param>
public readonly record struct TripResult(bool Arrived, string To, int Road, string Go, int LoadingSteps, double Seconds, RoadRunResult Drive);

/// <summary>
/// A trip played from the home scene as a player makes it: MAP, the place's icon and GO are tapped on their
/// centres through the UI, the loading screen runs its course, and the careful driver takes the road to the
/// finish. Nothing is placed or saved from outside; only the game's own operations run.
/// </summary>
public static class HomeTrip
{
    /// <summary>Well over the loading screen's run; a GO that loads nothing gives up after this.</summary>
    public const int MaxLoadingSteps = 400;

    private const int Finger = 1;

    /// <summary>Plays the trip to <paramref name="place"/>; the session must stand in the home scene.</summary>
    public static TripResult Play(GameSession session, string place, double maxDriveSeconds, IRoadDriver? driver = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = session.Stage;
        var home = session.Home!;
        var start = stage.Clock.Time;

        Tap(stage, home.MapButton);
        Tap(stage, home.Map.IconOf(place).Entity.Get<UiButton>()!);
        Tap(stage, GoButtonOf(home.Map.Board, place));

        var loadingSteps = 0;
        for (var i = 0; i < MaxLoadingSteps && stage.ActiveSceneIndex == SceneIds.Home; i++)
        {
            if (home.Loading.Screen.ActiveInHierarchy) loadingSteps++;
            stage.RunFrame(RoadRun.FrameTime);
        }
        var road = stage.ActiveSceneIndex;
        if (road == SceneIds.Home) return new TripResult(false, place, road, SavedGo(stage), loadingSteps, stage.Clock.Time - start, default);

        // The road's first frame: its loading screen hides and the car takes its place before the driver looks.
        stage.RunFrame(0);
        var drive = RoadRun.Drive(stage, driver ?? new CarefulDriver(), maxDriveSeconds);
        var go = SavedGo(stage);
        var arrived = drive.Finished && Finish.finishCar && go == place;
        return new TripResult(arrived, place, road, go, loadingSteps, stage.Clock.Time - start, drive);
    }

    /// <summary>The GO button of a place's open panel: the one button of the panel's Go panel.</summary>
    public static UiButton GoButtonOf(MapBoard board, string place)
    {
        ArgumentNullException.ThrowIfNull(board);
        var panel = board.PanelOf(place) ?? throw new InvalidOperationException($"the panel of {place} has not opened");
        var goPanel = panel.GetInChildren<DistanceKM>(includeInactive: true)?.Entity
            ?? throw new InvalidOperationException($"the panel of {place} has no Go panel");
        return goPanel.GetInChildren<UiButton>(includeInactive: true) ?? throw new InvalidOperationException($"the Go panel of {place} has no button");
    }

    /// <summary>A finger down and up on the control's centre, seen with the next frame; only what lies on top there is hit.</summary>
    public static void Tap(Stage stage, UiControl control)
    {
        var centre = TouchPoint(stage, control);
        stage.Ui.PointerDown(Finger, centre);
        stage.Ui.PointerUp(Finger, centre);
        stage.RunFrame(RoadRun.FrameTime);
    }

    /// <summary>
    /// Holds a finger on the control's centre, one physics step a frame, until <paramref name="done"/> or the
    /// time runs out; returns whether <paramref name="done"/> came true.
    /// </summary>
    public static bool Hold(Stage stage, UiControl control, Func<bool> done, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(done);
        var centre = TouchPoint(stage, control);
        stage.Ui.PointerDown(Finger, centre);
        var reached = RunUntil(stage, done, maxSeconds);
        stage.Ui.PointerUp(Finger, centre);
        stage.RunFrame(RoadRun.FrameTime);
        return reached;
    }

    /// <summary>Runs frames of one physics step until <paramref name="done"/> or the time runs out.</summary>
    public static bool RunUntil(Stage stage, Func<bool> done, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(done);
        var start = stage.Clock.Time;
        while (!done())
        {
            if (stage.Clock.Time - start >= maxSeconds) return false;
            stage.RunFrame(RoadRun.FrameTime);
        }
        return true;
    }

    // The control's centre on the canvas; it must be what a finger there would hit.
    private static System.Numerics.Vector2 TouchPoint(Stage stage, UiControl control)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(control);
        var centre = (control.Rect ?? throw new InvalidOperationException($"'{control.Entity.Name}' has no rect to touch")).GetCorners().Center;
        if (stage.Ui.HitTest(centre) != control)
            throw new InvalidOperationException($"'{control.Entity.Name}' cannot be touched: it is hidden or covered");
        return centre;
    }

    private static string SavedGo(Stage stage) => stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace);
}
