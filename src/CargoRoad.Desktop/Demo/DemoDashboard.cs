/*
 * Links the demo's on-screen controls to the scene. Activation subscribes the handlers and
 * deactivation removes them; between the two, the slider sets the camera size, the toggle starts
 * or stops the smoke, and the button drops a box. At each frame end the dial shows the speed of a
 * box found by its tag. The controls come in as properties, while the box, smoke and sound are
 * looked up on the stage by tag when needed.
 */
using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Demo;

/// <summary>The demo's controls: the zoom slider, the smoke toggle, the drop button and the speed dial.</summary>
public sealed class DemoDashboard : Behaviour
{
    /// <summary>
    /// The name is the key the sound is looked up by, so it has to match a known clip exactly.
    /// </summary>
    private static readonly AudioClip ClickClip = new("Klik", 0.05f);

    private int _dropped;

    public Camera? Camera { get; set; }

    public UiSlider? Zoom { get; set; }

    public UiText? ZoomLabel { get; set; }

    public Entity? Needle { get; set; }

    public UiText? SpeedLabel { get; set; }

    public UiToggle? Smoke { get; set; }

    public UiButton? Drop { get; set; }

    /// <summary>
    /// A control gets its handlers only if it is assigned by now; one set later stays unconnected.
    /// </summary>
    protected override void OnActivate()
    {
        if (Zoom != null) Zoom.ValueChanged += OnZoom;
        if (Smoke != null) Smoke.Changed += OnSmoke;
        if (Drop != null)
        {
            Drop.Click += OnDrop;
            Drop.PointerDown += ShrinkDrop;
            Drop.PointerUp += RestoreDrop;
        }
    }

    /// <summary>
    /// Mirrors OnActivate line for line. A handler left behind would run twice per event after the
    /// next activation.
    /// </summary>
    protected override void OnDeactivate()
    {
        if (Zoom != null) Zoom.ValueChanged -= OnZoom;
        if (Smoke != null) Smoke.Changed -= OnSmoke;
        if (Drop != null)
        {
            Drop.Click -= OnDrop;
            Drop.PointerDown -= ShrinkDrop;
            Drop.PointerUp -= RestoreDrop;
        }
    }

    // The press effect: the button dips while held.
    private void ShrinkDrop() => Drop!.Entity.LocalScale = new Vector3(0.9f, 0.9f, 1);

    /// <summary>
    /// Sets the scale to one rather than to a remembered value, so the button is expected to have
    /// scale 1 at rest.
    /// </summary>
    private void RestoreDrop() => Drop!.Entity.LocalScale = Vector3.One;

    protected override void OnFrameEnd()
    {
        // With no such box the speed counts as 0. At 10 m/s the needle angle is 180 - 0.5 * 180 =
        // 90, straight up; past 20 m/s it stays at 0.
        var box = Stage.FindWithTag("Barang")?.Get<RigidBody>();
        var speed = box?.Velocity.Length() ?? 0;
        // 0 m/s points left, 20 m/s points right, sweeping over the top.
        if (Needle != null) Needle.LocalRotation = 180 - Math.Clamp(speed / 20f, 0, 1) * 180;
        if (SpeedLabel != null) SpeedLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{speed:0.0} m/s");
    }

    private void OnZoom(float value)
    {
        if (Camera != null) Camera.OrthographicSize = value;
        if (ZoomLabel != null) ZoomLabel.Text = string.Create(CultureInfo.InvariantCulture, $"Zoom {value:0.0}");
    }

    private void OnSmoke(bool on)
    {
        var effect = Stage.FindWithTag("Particle System")?.Get<ParticleEffect>();
        if (on) effect?.Play();
        else effect?.Stop();
        PlayClick();
    }

    private void OnDrop()
    {
        _dropped++;
        // NextSingle is below 1, so x runs from 4 up to, but not including, 14.
        var x = 4 + Stage.Random.NextSingle() * 10;
        // Uses the same tag as the scene's own boxes, so the speed lookup can match dropped ones
        // too.
        var box = new Entity($"Dropped {_dropped}", "Barang");
        box.LocalPosition = new Vector3(x, 12, 0);
        box.LocalRotation = Stage.Random.NextSingle() * 90;
        box.Add<RigidBody>().Mass = 2;
        box.Add<BoxCollider>().Size = new Vector2(1, 1);
        var sprite = box.Add<Sprite>();
        sprite.Shape = SpriteShape.RoundedRectangle;
        sprite.Size = new Vector2(1, 1);
        sprite.CornerRadius = 0.1f;
        sprite.Color = new Color32(100, 170, 220);
        sprite.OutlineColor = new Color32(30, 60, 90);
        sprite.OutlineWidth = 0.07f;
        sprite.SortingOrder = 5;
        Stage.AddRoot(box);
        PlayClick();
    }

    /// <summary>
    /// Borrows the music source to play the click over the loop. Without that entity or source it
    /// stays silent.
    /// </summary>
    private void PlayClick() => Stage.FindWithTag("Music")?.Get<AudioSource>()?.PlayOneShot(ClickClip);
}
