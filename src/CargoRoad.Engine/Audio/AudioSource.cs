using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Audio;

/// <summary>
/// Plays one clip (looping or not) plus any number of overlapping one-shots through the stage's audio backend.
/// A non-looping clip of known length ends by itself after Duration / Pitch seconds of game time.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1;
    private float _pitch = 1;
    private bool _mute;
    private bool _loop;
    private double _playhead;
    private AudioClip? _clip;

    /// <summary>Changing the clip of a playing source stops it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set => Change(ref _loop, value);
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value)) return;
            Change(ref _volume, Math.Clamp(value, 0f, 1f));
        }
    }

    /// <summary>Playback speed; 1 is normal.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value)) return;
            Change(ref _pitch, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set => Change(ref _mute, value);
    }

    /// <summary>Starts the clip every time the source becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of the clip played so far.</summary>
    public double PlaybackTime => _playhead;

    private IAudioBackend? Backend => Entity?.Stage?.Services.Audio;

    /// <summary>Starts the clip from the beginning; does nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (Clip == null || !IsActive) return;
        if (IsPlaying) Backend?.Stop(this);
        IsPlaying = true;
        _playhead = 0;
        Backend?.Start(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _playhead = 0;
        Backend?.Stop(this);
    }

    /// <summary>Plays a clip once over anything else, at this source's volume times the scale; silent while muted or inactive.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip == null || !IsActive || _mute || !float.IsFinite(volumeScale)) return;
        Backend?.PlayOneShot(this, clip, _volume * Math.Clamp(volumeScale, 0f, 1f), _pitch);
    }

    protected internal override void OnActivate()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void OnDeactivate() => Stop();

    protected internal override void OnFrameEnd()
    {
        if (!IsPlaying || _loop || Clip is not { Duration: > 0 } clip) return;
        _playhead += Stage.Clock.DeltaTime * Math.Abs(_pitch);
        if (_playhead >= clip.Duration) Stop();
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (IsPlaying) Backend?.Update(this);
    }
}
