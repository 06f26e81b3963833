namespace CargoRoad.Engine.Audio;

/// <summary>A named sound; the host maps the name to real audio. A duration of 0 means unknown (plays until stopped).</summary>
public sealed class AudioClip(string name, float duration = 0)
{
    public string Name { get; } = name;

    public float Duration { get; } = float.IsFinite(duration) ? Math.Max(0, duration) : 0;

    public override string ToString() => Name;
}
