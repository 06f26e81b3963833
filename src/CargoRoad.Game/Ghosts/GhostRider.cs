using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Ghosts;

/// <summary>
/// Poses a ghost truck from its track at each frame's end: the pose recorded after as many steps as the run has
/// taken so far. It only moves its own drawn parts, so the game plays the same with or without it.
/// </summary>
public sealed class GhostRider : Behaviour
{
    public required GhostTrack Track { get; init; }

    /// <summary>The body and both wheels, in the track's part order.</summary>
    public required Entity[] Parts { get; init; }

    /// <summary>Steps the player's run has taken.</summary>
    public required Func<int> Steps { get; init; }

    /// <summary>The step the parts were last posed at; -1 before the first.</summary>
    public int PosedStep { get; private set; } = -1;

    protected override void OnFrameEnd()
    {
        var shown = Stage.Prefs.GetInt(SavedKeys.ShowGhosts, 1) != 0;
        foreach (var part in Parts)
        {
            if (part.ActiveSelf != shown) part.SetActive(shown);
        }
        if (shown) PoseAt(Steps());
    }

    /// <summary>Puts the parts where the track has them after <paramref name="step"/> steps.</summary>
    public void PoseAt(int step)
    {
        for (var i = 0; i < Parts.Length; i++)
        {
            var pose = Track.Pose(step, i);
            Parts[i].LocalPosition = new Vector3(pose.X, pose.Y, 0);
            Parts[i].LocalRotation = pose.Rotation;
        }
        PosedStep = step;
    }
}
