/*
 * Builds the demo scenes from code: Register hands the stage two builders that differ just in the
 * number of boxes, and Build assembles the world and then the interface. Terrain, Box and Chimney
 * return entity trees that Build places on the stage. Interface makes the canvas from Panel and
 * Label, then wires its controls to a DemoDashboard and to key and gamepad bindings. GroundHeight
 * is the shared source for the ground's shape and the chimney's footing. The tags given here are
 * what the dashboard searches for, so the two must agree.
 */
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Demo;

/// <summary>
/// A stand-in scene for the host while the game has none of its own: terrain, a falling box, a button, a slider,
/// a toggle, a dial and exhaust smoke. A second copy holds a hundred boxes, for measuring frame times.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// These are the numbers the scenes are registered under, so scene 0 is the plain demo and
    /// scene 1 the crowded one.
    /// </summary>
    public const int Index = 0;
    public const int CrowdIndex = 1;
    public const int CrowdBoxes = 100;

    public static void Register(Stage stage)
    {
        stage.Scenes.Register(Index, "Demo", s => Build(s, boxes: 1));
        stage.Scenes.Register(CrowdIndex, "Demo Cargo", s => Build(s, boxes: CrowdBoxes));
    }

    /// <summary>
    /// Expects to fill a stage that does not hold this scene yet, as it adds roots without looking
    /// for earlier ones. With 0 boxes the scene still works and the dial reads zero.
    /// </summary>
    public static void Build(Stage stage, int boxes)
    {
        var camera = new Entity("Main Camera");
        camera.LocalPosition = new Vector3(8, 4, -10);
        var cam = camera.Add<Camera>();
        // This is also the slider's start value, which Interface reads from the camera, so it has
        // to be set before that call.
        cam.OrthographicSize = 7;
        cam.BackgroundColor = new Color32(120, 180, 230);
        stage.AddRoot(camera);

        stage.AddRoot(Terrain());
        for (var i = 0; i < boxes; i++)
        {
            // Boxes fill rows of ten from the bottom up, 1.4 apart. Box 23 gets column 3 and row
            // 2, so it starts at x = 2 + 4.2 = 6.2 and y = 9 + 2.8 = 11.8, turned by 20 + 161 =
            // 181 degrees. The differing angles keep the boxes from falling in the same way.
            var column = i % 10;
            var row = i / 10;
            stage.AddRoot(Box(new Vector2(2 + column * 1.4f, 9 + row * 1.4f), 20 + i * 7, i));
        }
        stage.AddRoot(Chimney());

        // The second argument is the tag by which the dashboard finds this source for its click
        // sound, so renaming it would mute the clicks.
        var music = new Entity("Music", "Music");
        var source = music.Add<AudioSource>();
        source.Clip = new AudioClip("Music");
        source.Loop = true;
        source.Volume = 0.35f;
        source.PlayOnActivate = true;
        stage.AddRoot(music);

        stage.AddRoot(Interface(stage, cam));
    }

    /// <summary>Height of the demo ground at x: gentle hills.</summary>
    public static float GroundHeight(float x) => 1.2f * MathF.Sin(x * 0.35f) + 0.5f * MathF.Sin(x * 0.9f + 1);

    /// <summary>
    /// Makes the ground once as a collision line and once as drawn shapes, all from the same list
    /// of points, so that boxes rest where the ground is seen.
    /// </summary>
    private static Entity Terrain()
    {
        var ground = new Entity("Terrain");
        var profile = new List<Vector2>();
        // Gives 121 points. A step of 0.5 is exact in a float, so the loop really reaches 40,
        // where the outline's bottom corner is placed.
        for (var x = -20f; x <= 40f; x += 0.5f) profile.Add(new Vector2(x, GroundHeight(x)));

        var body = ground.Add<RigidBody>();
        // Static, so the ground carries the boxes without falling itself.
        body.Kind = BodyKind.Static;
        var chain = ground.Add<ChainCollider>();
        chain.Points = profile;
        chain.Friction = 0.8f;

        // The drawn shape: the profile closed down to a deep bottom edge.
        var outline = new List<Vector2>(profile) { new(40, -30), new(-20, -30) };
        var dirt = ground.Add<Sprite>();
        dirt.Shape = SpriteShape.Polygon;
        dirt.Points = [.. outline];
        dirt.Color = new Color32(128, 92, 58);

        var grass = new Entity("Grass");
        var strip = grass.Add<Sprite>();
        strip.Shape = SpriteShape.Polygon;
        // The strip reaches from 0.05 above the profile to 0.35 below it, which makes it 0.4 thick
        // and hides the edge of the dirt.
        var top = profile.Select(p => p + new Vector2(0, 0.05f)).ToList();
        // Reversed so that the outline goes right along the top and back left underneath. In the
        // same direction, the closing edges would cross the strip.
        var under = profile.Select(p => p - new Vector2(0, 0.35f)).Reverse();
        strip.Points = [.. top, .. under];
        strip.Color = new Color32(86, 160, 62);
        strip.SortingOrder = 1;
        ground.AddChild(grass);
        return ground;
    }

    /// <summary>
    /// Makes one crate; n sets its name and colour. The tag lets the dashboard find it for the
    /// speed dial.
    /// </summary>
    private static Entity Box(Vector2 at, float rotation, int n)
    {
        var box = new Entity($"Box {n}", "Barang");
        box.LocalPosition = new Vector3(at, 0);
        box.LocalRotation = rotation;
        var body = box.Add<RigidBody>();
        body.Mass = 2;
        var collider = box.Add<BoxCollider>();
        // Same size as the sprite below; change both together, or boxes will seem to float or to
        // sink into each other.
        collider.Size = new Vector2(1.2f, 1.2f);
        collider.Friction = 0.6f;
        var sprite = box.Add<Sprite>();
        sprite.Shape = SpriteShape.RoundedRectangle;
        sprite.Size = new Vector2(1.2f, 1.2f);
        sprite.CornerRadius = 0.12f;
        // Three colours in turn: boxes 0, 3 and 6 share the first, 1, 4 and 7 the second, 2, 5 and
        // 8 the third.
        sprite.Color = n % 3 == 0 ? new Color32(214, 140, 60) : n % 3 == 1 ? new Color32(190, 110, 50) : new Color32(225, 170, 80);
        sprite.OutlineColor = new Color32(90, 55, 25);
        sprite.OutlineWidth = 0.08f;
        sprite.SortingOrder = 5;
        // Decoration without a body or collider of its own. As a child it moves and turns with the
        // box.
        var band = new Entity("Band");
        var bandSprite = band.Add<Sprite>();
        bandSprite.Size = new Vector2(1.2f, 0.18f);
        bandSprite.Color = new Color32(90, 55, 25, 200);
        bandSprite.SortingOrder = 6;
        box.AddChild(band);
        return box;
    }

    private static Entity Chimney()
    {
        var chimney = new Entity("Chimney");
        // Asks GroundHeight for the ground at x = 15, so the chimney follows if the hills change.
        // The stack is 2.4 tall, so half of it is 1.2, more than the 1 added here: centred on its
        // entity, its foot sits 0.2 below ground and leaves no gap on the slope.
        chimney.LocalPosition = new Vector3(15, GroundHeight(15) + 1, 0);
        var stack = chimney.Add<Sprite>();
        stack.Size = new Vector2(0.6f, 2.4f);
        stack.Color = new Color32(70, 70, 80);
        stack.SortingOrder = 2;
        // Carries the tag the smoke toggle looks for. Its offset of 1.3 puts it just above the
        // stack's half height of 1.2.
        var smoke = new Entity("Smoke", "Particle System");
        smoke.LocalPosition = new Vector3(0, 1.3f, 0);
        var effect = smoke.Add<ParticleEffect>();
        effect.Direction = 90;
        effect.Spread = 25;
        effect.EmissionRate = 25;
        effect.StartLifetime = 2.5f;
        effect.StartSpeed = 1.4f;
        effect.StartSize = 0.45f;
        // Both parts are positive, so the smoke drifts right and rises instead of falling.
        effect.Gravity = new Vector2(0.5f, 0.2f);
        effect.Gradient = new ColorGradient(new Color32(90, 90, 95), new Color32(230, 230, 235), 0.8f, 0f);
        effect.SortingOrder = 3;
        chimney.AddChild(smoke);
        return chimney;
    }

    /// <summary>
    /// Lays out the controls and connects them. Interface positions count y downwards, unlike the
    /// world: anchor (0, 0) is the top left and (1, 1) the bottom right, so the controls at the
    /// bottom or right need negative offsets to move inwards.
    /// </summary>
    private static Entity Interface(Stage stage, Camera camera)
    {
        var canvas = new Entity("Canvas");
        canvas.Add<UiCanvas>();
        canvas.Add<UiRect>().FillParent();

        canvas.AddChild(Label("Title", "Cargo Road: host demo", new Vector2(0, 0), new Vector2(40, 28), new Vector2(600, 50), 36, TextAlignment.Left, bold: true));
        // A tilted, enlarged badge: rotated and scaled images and text must draw right.
        var badge = Panel("Badge", new Vector2(0, 0), new Vector2(0, 0), new Vector2(470, 30), new Vector2(110, 40), new Color32(230, 60, 60));
        badge.LocalRotation = 10;
        badge.LocalScale = new Vector3(1.2f, 1.2f, 1);
        // Replaces the radius of 16 that Panel gives, which is nearly half of the badge's height
        // of 40.
        badge.Get<UiImage>()!.CornerRadius = 10;
        badge.AddChild(Label("Text", "DEMO", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 40), 24, TextAlignment.Center, bold: true));
        canvas.AddChild(badge);
        canvas.AddChild(Label("Hint", "F1: controls", new Vector2(1, 0), new Vector2(-40, 28), new Vector2(300, 40), 22, TextAlignment.Right, bold: false));

        // Bottom left: a button that drops another box.
        var drop = Panel("Drop Button", new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -40), new Vector2(240, 84), new Color32(255, 196, 60));
        var dropButton = drop.Add<UiButton>();
        dropButton.PressedColor = new Color32(190, 160, 120);
        drop.AddChild(Label("Text", "Drop box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 84), 30, TextAlignment.Center, bold: true, color: new Color32(50, 35, 20)));
        canvas.AddChild(drop);

        // A second button that stays disabled, to show that look.
        var locked = Panel("Locked Button", new Vector2(0, 1), new Vector2(0, 1), new Vector2(300, -40), new Vector2(200, 84), new Color32(120, 200, 255));
        // Not handed to the dashboard or to a binding, so this button has no action behind it.
        locked.Add<UiButton>().Interactable = false;
        locked.AddChild(Label("Text", "Locked", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 84), 30, TextAlignment.Center, bold: true, color: new Color32(30, 50, 70)));
        canvas.AddChild(locked);

        // Bottom right: zoom slider and a toggle.
        var zoomLabel = Label("Zoom Label", "Zoom 7.0", new Vector2(1, 1), new Vector2(-40, -132), new Vector2(360, 36), 26, TextAlignment.Left, bold: true);
        zoomLabel.Get<UiRect>()!.Pivot = new Vector2(1, 1);
        canvas.AddChild(zoomLabel);
        var sliderEntity = new Entity("Zoom Slider");
        var sliderRect = sliderEntity.Add<UiRect>();
        sliderRect.AnchorMin = sliderRect.AnchorMax = new Vector2(1, 1);
        sliderRect.Pivot = new Vector2(1, 1);
        sliderRect.AnchoredPosition = new Vector2(-40, -84);
        sliderRect.Size = new Vector2(360, 44);
        var slider = sliderEntity.Add<UiSlider>();
        // The range comes before the value, so the start value of 7 already lies inside 4 to 14
        // when it is assigned.
        slider.Min = 4;
        slider.Max = 14;
        slider.Value = camera.OrthographicSize;
        canvas.AddChild(sliderEntity);

        var toggleEntity = new Entity("Smoke Toggle");
        var toggleRect = toggleEntity.Add<UiRect>();
        toggleRect.AnchorMin = toggleRect.AnchorMax = new Vector2(1, 1);
        toggleRect.Pivot = new Vector2(1, 1);
        toggleRect.AnchoredPosition = new Vector2(-220, -30);
        toggleRect.Size = new Vector2(40, 40);
        var toggle = toggleEntity.Add<UiToggle>();
        // The smoke toggle begins in the on state, and setting it this way raises no Changed
        // event.
        toggle.SetIsOnWithoutNotify(true);
        canvas.AddChild(toggleEntity);
        var toggleLabel = Label("Smoke Label", "Smoke", new Vector2(1, 1), new Vector2(-40, -30), new Vector2(170, 40), 26, TextAlignment.Left, bold: false);
        toggleLabel.Get<UiRect>()!.Pivot = new Vector2(1, 1);
        canvas.AddChild(toggleLabel);

        // Top right: a dial with a needle showing the first box's speed.
        var dial = Panel("Dial", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-40, 80), new Vector2(180, 180), new Color32(30, 34, 44, 220));
        dial.Get<UiRect>()!.Pivot = new Vector2(1, 0);
        dial.Get<UiImage>()!.Shape = UiImageShape.Circle;
        // The dial and its needle only display something, so they let the pointer through to what
        // lies behind them.
        dial.Get<UiImage>()!.BlocksPointer = false;
        var needle = Panel("Needle", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 8), new Color32(255, 80, 60));
        // Puts the turning point at the middle of the left end, which sits at the dial's centre.
        // The needle then sweeps like a clock hand; at 76 long it stays inside the dial's radius
        // of 90.
        needle.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        needle.Get<UiImage>()!.BlocksPointer = false;
        dial.AddChild(needle);
        dial.AddChild(Label("Speed", "0 m/s", new Vector2(0.5f, 0.5f), new Vector2(0, 46), new Vector2(160, 30), 22, TextAlignment.Center, bold: true));
        canvas.AddChild(dial);

        // Wired up before the canvas is returned and Build adds it to the stage, because the
        // dashboard subscribes to its controls when it is activated.
        var dashboard = canvas.Add<DemoDashboard>();
        dashboard.Camera = camera;
        dashboard.Zoom = slider;
        dashboard.ZoomLabel = zoomLabel.Get<UiText>();
        dashboard.Needle = needle;
        // Found by the name given to the label above. If the two names differ, FindChild gives no
        // label and this line throws.
        dashboard.SpeedLabel = dial.FindChild("Speed")!.Get<UiText>();
        dashboard.Smoke = toggle;
        dashboard.Drop = dropButton;

        // Keys and gamepad buttons act on the on-screen controls themselves, so the same button,
        // slider and toggle serve the pointer, keyboard and gamepad.
        stage.Ui.Bindings.Add(new InputBinding { Label = "Drop a box", Target = dropButton, Kind = BindingKind.Click, Keys = ["Space"], GamepadButtons = ["A"] });
        // A step of +1 raises the camera's orthographic size, which shows more of the world, so
        // going up means zooming out.
        stage.Ui.Bindings.Add(new InputBinding { Label = "Zoom out", Target = slider, Kind = BindingKind.SliderStep, Value = 1, Keys = ["Up"], GamepadButtons = ["DPadUp"] });
        stage.Ui.Bindings.Add(new InputBinding { Label = "Zoom in", Target = slider, Kind = BindingKind.SliderStep, Value = -1, Keys = ["Down"], GamepadButtons = ["DPadDown"] });
        stage.Ui.Bindings.Add(new InputBinding { Label = "Smoke on or off", Target = toggle, Kind = BindingKind.Click, Keys = ["S"], GamepadButtons = ["X"] });
        return canvas;
    }

    /// <summary>
    /// A plain coloured box. Both anchors are the same point, so size is the real size and does not
    /// stretch with the parent. It always has a UiRect and a UiImage, which callers rely on when
    /// they fetch them with '!'.
    /// </summary>
    private static Entity Panel(string name, Vector2 anchor, Vector2 pivot, Vector2 at, Vector2 size, Color32 color)
    {
        var e = new Entity(name);
        var rect = e.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = at;
        rect.Size = size;
        var image = e.Add<UiImage>();
        image.Color = color;
        image.Shape = UiImageShape.RoundedRectangle;
        image.CornerRadius = 16;
        return e;
    }

    /// <summary>
    /// The pivot equals the anchor, so text keeps to its corner: anchor (1, 0) with x = -40 leaves
    /// the right edge 40 from the parent's right side. Without a colour the text is white.
    /// </summary>
    private static Entity Label(string name, string text, Vector2 anchor, Vector2 at, Vector2 size, float fontSize, TextAlignment alignment, bool bold, Color32? color = null)
    {
        var e = new Entity(name);
        var rect = e.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = at;
        rect.Size = size;
        var label = e.Add<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = bold;
        label.Color = color ?? Color32.White;
        return e;
    }
}
