namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    /// <summary>The host calls this on focus loss, minimise and return; every active behaviour hears it.</summary>
    public void SetPaused(bool paused)
    {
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
