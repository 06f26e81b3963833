using CargoRoad.Engine.Core;
using CargoRoad.Engine.Replay;

namespace CargoRoad.Game.Replay;

/// <summary>
/// What a person watching a replay can do with it: pause, play slower or faster, step a frame, and jump to any
/// moment. Every recorded frame is always played whole and in order, so none of this can change where the replay
/// ends. A jump back boots the game afresh and plays the frames up to the moment unseen: the game's state (its
/// shared values, running routines and the physics' own state) cannot be copied, only played again, and the
/// game runs headless far faster than real time.
/// </summary>
public sealed class ReplayControls : IDisposable
{
    /// <summary>The speeds offered, slowest first; 1 plays one recorded frame a displayed frame.</summary>
    public static readonly IReadOnlyList<double> Speeds = [0.5, 1, 2, 4, 8];

    private const int NormalSpeed = 1;

    private readonly Func<ReplaySession> _boot;
    // Seconds of recording before each frame, and after the last: times look up frames by binary search.
    private readonly double[] _startOf;
    private readonly int _shownFrom;
    private int _speed = NormalSpeed;
    private double _owed;

    /// <summary>
    /// Takes over the session <paramref name="boot"/> makes at once; it is called again for each jump back, and
    /// must make a game as the recording started (see <see cref="ReplayBoot.Boot"/>).
    /// </summary>
    public ReplayControls(Func<ReplaySession> boot)
    {
        ArgumentNullException.ThrowIfNull(boot);
        _boot = boot;
        Session = boot();
        var frames = Recording.Frames;
        _startOf = new double[frames.Count + 1];
        for (var i = 0; i < frames.Count; i++) _startOf[i + 1] = _startOf[i] + frames[i].FrameTime;
        _shownFrom = Recording.ShownFrom;
    }

    /// <summary>The game being watched; a jump back replaces it (and disposes the one before).</summary>
    public ReplaySession Session { get; private set; }

    public Stage Stage => Session.Session.Stage;

    public ReplayPlayer Player => Session.Player;

    public ReplayRecording Recording => Player.Recording;

    /// <summary>Recorded frames played a displayed frame at 1×; the command line can ask for more.</summary>
    public int FramesAtNormalSpeed { get; init; } = 1;

    /// <summary>Heard after a jump back put a new game in place of the old one.</summary>
    public Action<ReplaySession>? Replaced { get; set; }

    public bool Paused { get; set; }

    public double Speed => Speeds[_speed];

    public bool Finished => Player.Finished;

    /// <summary>Seconds watched so far, from the frame the replay is watched from.</summary>
    public double Time => _startOf[Math.Max(Player.Played, _shownFrom)] - _startOf[_shownFrom];

    /// <summary>Seconds the watched part lasts.</summary>
    public double Length => _startOf[^1] - _startOf[_shownFrom];

    /// <summary>How many game boots the jumps back have cost.</summary>
    public int Boots { get; private set; }

    public void Faster() => SetSpeed(_speed + 1);

    public void Slower() => SetSpeed(_speed - 1);

    /// <summary>Plays the share of frames one displayed frame is due at this speed; returns how many it played.</summary>
    public int Tick()
    {
        if (Paused || Finished) return 0;
        _owed += Speed * FramesAtNormalSpeed;
        var due = (int)Math.Floor(_owed);
        _owed -= due;
        return Player.Play(due);
    }

    /// <summary>Pauses and plays exactly one frame more.</summary>
    public int Step()
    {
        Paused = true;
        _owed = 0;
        return Player.Play(1);
    }

    /// <summary>
    /// Jumps to <paramref name="seconds"/> into the watched part (held inside it): the last frame that starts by
    /// then has been played. Forward plays on from here; back boots the game again and plays up to it unseen.
    /// </summary>
    public void JumpTo(double seconds)
    {
        var target = FrameAt(seconds);
        _owed = 0;
        if (target < Player.Played)
        {
            // The old game goes first: its objects' last hooks may still touch the values the games share.
            Stage.Dispose();
            Session = _boot();
            Boots++;
            Replaced?.Invoke(Session);
        }
        Player.Play(target - Player.Played);
    }

    /// <summary>The number of frames played when the watched part has run for <paramref name="seconds"/>.</summary>
    public int FrameAt(double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0) return _shownFrom;
        var time = _startOf[_shownFrom] + seconds;
        if (time >= _startOf[^1]) return _startOf.Length - 1;
        // The last frame count whose frames end by then.
        var index = Array.BinarySearch(_startOf, _shownFrom, _startOf.Length - _shownFrom, time);
        if (index < 0) index = ~index - 1;
        // Frames of no length share a start: land after all of them.
        while (index + 1 < _startOf.Length && _startOf[index + 1] == _startOf[index]) index++;
        return Math.Max(index, _shownFrom);
    }

    public void Dispose() => Stage.Dispose();

    private void SetSpeed(int index)
    {
        _speed = Math.Clamp(index, 0, Speeds.Count - 1);
        _owed = 0;
    }
}
