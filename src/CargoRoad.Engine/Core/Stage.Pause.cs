namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    private bool _hostPaused;

    /// <summary>
    /// A screen of the game holds game time (the settings panel): frames still take input and run frame-end hooks,
    /// but no physics step, routine or timer moves. A newly loaded scene starts with it off.
    /// </summary>
    public bool IsGamePaused { get; private set; }

    /// <summary>The host calls this on focus loss, minimise and return; every active behaviour hears it.</summary>
    public void SetPaused(bool paused)
    {
        _hostPaused = paused;
        UpdatePause();
    }

    /// <summary>Holds or frees game time from inside the game; behaviours hear it as a pause change as well.</summary>
    public void SetGamePaused(bool paused)
    {
        IsGamePaused = paused;
        UpdatePause();
    }

    private void UpdatePause()
    {
        var paused = _hostPaused || IsGamePaused;
        if (IsPaused == paused) return;
        Tap?.PauseChanging(paused);
        IsPaused = paused;
        var active = new List<Behaviour>();
        Visit(e =>
        {
            foreach (var b in e.Behaviours)
            {
                if (b.activeNow) active.Add(b);
            }
        });
        foreach (var b in active)
        {
            if (b.activeNow) Invoke(b, x => x.OnPauseChange(paused), "pause change");
        }
        Prefs.Flush();
    }
}
