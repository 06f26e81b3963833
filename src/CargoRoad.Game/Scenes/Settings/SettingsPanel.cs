using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Effects;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using SoundSettings = CargoRoad.Game.Settings.Settings;

namespace CargoRoad.Game.Scenes.Settings;

/// <summary>
/// The settings of every scene: a gear button in the scene's own UI (Esc or the pad's Start open it too) and the
/// panel on a canvas of its own above every screen but the loading one. The panel holds the sound switches and
/// volumes, the camera shake and flashes switches, full screen, the window's size, the UI scale, restart, home, rating, quit and the controls section.
/// </summary>
public static class SettingsPanel
{
    public static readonly Vector2 GearSize = new(56, 52);

    public static readonly Vector2 SheetSize = new(928, 660);

    private const float ColumnTop = 72;

    private const float LeftX = 24;

    private const float LeftWidth = 372;

    private const float RightX = 428;

    private const float LineHeight = 28;

    // Under both columns: the no-browser line carries the whole address.
    private const float MessageY = 630;

    public const string QuitQuestion = "Quit Cargo Road?";

    private static readonly string[] EscapeKey = ["Escape"];

    private static readonly string[] StartButton = ["Start"];

    /// <summary>
    /// Builds the panel on the stage and the gear where the setup says; the window made holds the panel, the gear
    /// and the controls section.
    /// </summary>
    public static SettingsPanelParts Build(Stage stage, SettingsPanelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(setup);
        // Above the HUD and the map, below the loading screen.
        var root = Kit.Canvas("Settings UI", CanvasLayer.Overlays);
        var panel = Kit.Panel(root, new PanelSpec { Name = "Settings", Style = SettingsStyles.Shade });
        var sheet = Kit.Panel(panel, new PanelSpec { Name = "Settings sheet", Place = Place.Centre(Vector2.Zero, SheetSize), Style = SettingsStyles.Sheet });
        // At a large UI scale the canvas is shorter than the sheet: it is drawn smaller to fit.
        sheet.Get<UiRect>()!.ShrinkToCanvas = true;
        Kit.Label(sheet, new LabelSpec { Name = "Settings title", Text = "SETTINGS", Place = Place.TopLeft(new(LeftX, 14), new(300, 40)), Style = Styles.Title with { Alignment = TextAlignment.Left } });

        SettingsWindow? window = null;
        var settings = new SoundSettings();
        Kit.Button(sheet, Tap("CLOSE", "Close the settings", SettingsStyles.Button, priority: 1) with
        {
            Place = Place.TopRight(new(-16, 12), new(120, 44)),
            OnClick = () => window?.Close(),
        });
        var sound = SoundSection(sheet, settings);
        var effects = EffectsSection(sheet);
        var fullscreen = Kit.Toggle(sheet, new ToggleSpec
        {
            Name = "Fullscreen toggle",
            Caption = "Full screen",
            Place = Place.TopLeft(new(LeftX, 340), new(164, 34)),
            OnChange = on => window?.Fullscreen(on),
        });
        var size = Kit.Button(sheet, Tap("WINDOW " + WindowChoice.Describe(WindowChoice.Sizes[0]), "", SettingsStyles.Window) with
        {
            Name = "Window size button",
            Place = Place.TopLeft(new(LeftX + 172, 340), new(LeftWidth - 172, 34)),
            OnClick = () => window?.NextWindowSize(),
        });
        Kit.Button(sheet, Tap("RESTART", "Restart this scene", SettingsStyles.Button) with
        {
            Place = Place.TopLeft(new(LeftX, 404), new(178, 52)),
            OnClick = settings.Reapeat,
        });
        Kit.Button(sheet, Tap("HOME", "Go home", SettingsStyles.Home) with
        {
            Place = Place.TopLeft(new(LeftX + 194, 404), new(178, 52)),
            OnClick = () =>
            {
                // The loading screen counts with game time, which the open panel holds.
                window?.Close();
                settings.Home();
            },
        });
        var rate = new RateUS();
        Kit.Button(sheet, Tap("RATE US", "Rate the game in the store", SettingsStyles.Rate) with
        {
            Place = Place.TopLeft(new(LeftX, 472), new(178, 52)),
            OnClick = rate.RateUs,
        });
        var scale = Kit.Button(sheet, Tap(UiScaleChoice.Caption(100), "", SettingsStyles.Window) with
        {
            Name = "UI scale button",
            Place = Place.TopLeft(new(LeftX + 194, 472), new(178, 52)),
            OnClick = () => window?.NextUiScale(),
        });
        var message = Kit.Label(sheet, new LabelSpec { Name = "Settings message", Text = "", Place = Place.TopLeft(new(LeftX, MessageY), new(SheetSize.X - 2 * LeftX, 22)), Style = SettingsStyles.Message });
        rate.Message = message;
        Confirmation? quit = null;
        Kit.Button(sheet, Tap("QUIT", "Quit the game", SettingsStyles.Button) with
        {
            Place = Place.TopLeft(new(LeftX, 540), new(178, 52)),
            OnClick = () => quit?.Ask(QuitQuestion, () => window?.Quit()),
        });
        quit = Choices(sheet, "Quit", new Vector2(LeftX + 194, 540), message, height: 52);
        var controls = ControlsSection.Build(sheet, new Vector2(RightX, ColumnTop), LineHeight);
        var ghosts = GhostToggle(stage, sheet);
        // Made last, so it comes last in the focus order: one Shift+Tab from a fresh panel.
        var replays = ReplaysList.Build(panel, panel);
        Kit.Button(sheet, Tap("REPLAYS", "Watch a kept replay", SettingsStyles.Button) with
        {
            Place = Place.TopRight(new(-148, 12), new(140, 44)),
            OnClick = () => replays.Open(),
        });

        settings.musicSound = sound.Music;
        settings.volumeMusic = sound.MusicVolume;
        settings.sfxSound = sound.Sfx;
        settings.volumeSfx = sound.SfxVolume;
        // On the root, which stays active: the sound settings apply from the scene's first frame, panel shut or open.
        root.Add(settings);
        root.Add(rate);
        root.Add(effects);
        var gear = Gear(setup.GearParent, setup.GearPlace, () => window?.Open());
        window = root.Add(new SettingsWindow { Panel = panel, Gear = gear.Entity, FullscreenToggle = fullscreen, WindowSizeCaption = size.Entity.GetInChildren<UiText>(), UiScaleCaption = scale.Entity.GetInChildren<UiText>(), Controls = controls, Message = message, QuitConfirmation = quit, Replays = replays });
        panel.SetActive(false);
        stage.AddRoot(root);
        return new SettingsPanelParts { Root = root, Window = window, Gear = gear, Ghosts = ghosts };
    }

    /// <summary>Shows or hides the ghosts of best runs on the roads, saved at once; in the header beside REPLAYS, its kin.</summary>
    private static UiToggle GhostToggle(Stage stage, Entity sheet) => Kit.Toggle(sheet, new ToggleSpec
    {
        Name = "Ghosts toggle",
        Caption = "Ghosts",
        IsOn = stage.Prefs.GetInt(State.SavedKeys.ShowGhosts, 1) != 0,
        Place = Place.TopRight(new(-304, 17), new(144, 34)),
        OnChange = on => stage.Prefs.SetInt(State.SavedKeys.ShowGhosts, on ? 1 : 0),
    });

    /// <summary>A button that acts on a tap; Esc and Start belong to the CLOSE button.</summary>
    internal static ButtonSpec Tap(string caption, string does, ButtonStyle style, int priority = 0) => new()
    {
        Name = caption + " button",
        Caption = caption,
        Style = style,
        Shortcuts = priority == 0
            ? []
            : [ButtonSpec.Click(does, EscapeKey, StartButton, priority)],
    };

    /// <summary>The YES / NO pair of a confirmation, hidden until its button asks; the question goes on the message line.</summary>
    internal static Confirmation Choices(Entity parent, string name, Vector2 at, UiText message, float height = 44)
    {
        var choices = Kit.Rect(parent, name + " choices", Place.TopLeft(at, new(184, height)));
        Confirmation? confirm = null;
        Kit.Button(choices, Tap("YES", "", SettingsStyles.Button) with
        {
            Name = name + " YES button",
            Place = Place.TopLeft(Vector2.Zero, new(88, height)),
            OnClick = () => confirm?.Yes(),
        });
        var no = Kit.Button(choices, Tap("NO", "", SettingsStyles.Button) with
        {
            Name = name + " NO button",
            Place = Place.TopLeft(new(96, 0), new(88, height)),
            OnClick = () => confirm?.Refuse(),
        });
        choices.SetActive(false);
        confirm = parent.Add(new Confirmation { Choices = choices, No = no, Message = message });
        return confirm;
    }

    private readonly record struct Sound(UiToggle Music, UiSlider MusicVolume, UiToggle Sfx, UiSlider SfxVolume);

    private static Sound SoundSection(Entity sheet, SoundSettings settings)
    {
        Kit.Label(sheet, new LabelSpec { Name = "Sound heading", Text = "SOUND AND EFFECTS", Place = Place.TopLeft(new(LeftX, ColumnTop), new(LeftWidth, 20)), Style = SettingsStyles.Heading });
        var music = Kit.Toggle(sheet, new ToggleSpec { Name = "Music toggle", Caption = "Music", IsOn = true, Place = Place.TopLeft(new(LeftX, 100), new(180, 34)), OnChange = _ => settings.Music() });
        var musicVolume = Kit.Slider(sheet, new SliderSpec { Name = "Music volume", Value = 1, Place = Place.TopLeft(new(LeftX, 146), new(LeftWidth, 28)), Note = "Music volume.", OnChange = _ => settings.VolumeMusic() });
        var sfx = Kit.Toggle(sheet, new ToggleSpec { Name = "Effects toggle", Caption = "Effects", IsOn = true, Place = Place.TopLeft(new(LeftX, 196), new(180, 34)), OnChange = _ => settings.Sfx() });
        var sfxVolume = Kit.Slider(sheet, new SliderSpec { Name = "Effects volume", Value = 1, Place = Place.TopLeft(new(LeftX, 242), new(LeftWidth, 28)), Note = "Sound effects volume.", OnChange = _ => settings.VolumeSfx() });
        Kit.Label(sheet, new LabelSpec { Name = "Window heading", Text = "WINDOW", Place = Place.TopLeft(new(LeftX, 306), new(LeftWidth, 20)), Style = SettingsStyles.Heading });
        return new Sound(music, musicVolume, sfx, sfxVolume);
    }

    // Beside the sound switches: the effects a player may want off.
    private static EffectSwitches EffectsSection(Entity sheet)
    {
        var switches = new EffectSwitches();
        switches.Shake = Kit.Toggle(sheet, new ToggleSpec { Name = "Camera shake toggle", Caption = "Camera shake", IsOn = true, Place = Place.TopLeft(new(LeftX + 192, 100), new(180, 34)), OnChange = switches.ShakeChanged });
        switches.Flashes = Kit.Toggle(sheet, new ToggleSpec { Name = "Flashes toggle", Caption = "Flashes", IsOn = true, Place = Place.TopLeft(new(LeftX + 192, 196), new(180, 34)), OnChange = switches.FlashesChanged });
        return switches;
    }

    // Esc and Start open the panel only when nothing else takes them, such as an open map.
    private static UiButton Gear(Entity parent, Place place, Action open)
    {
        var gear = Kit.Button(parent, new ButtonSpec
        {
            Name = "Settings button",
            Place = place,
            Style = SettingsStyles.Gear,
            Note = "Settings: sound, window, controls, restart, home.",
            OnClick = open,
            Shortcuts = [ButtonSpec.Click("Settings", EscapeKey, StartButton, -1)],
        });
        var icon = Kit.Rect(gear.Entity, "Gear", Place.Centre(Vector2.Zero, new(32, 32)));
        Kit.Panel(icon, new PanelSpec { Name = "Teeth across", Place = Place.Centre(Vector2.Zero, new(32, 8)), Style = SettingsStyles.GearMetal });
        Kit.Panel(icon, new PanelSpec { Name = "Teeth down", Place = Place.Centre(Vector2.Zero, new(8, 32)), Style = SettingsStyles.GearMetal });
        foreach (var (x, y) in new[] { (-9f, -9f), (9f, -9f), (-9f, 9f), (9f, 9f) })
            Kit.Panel(icon, new PanelSpec { Name = "Tooth", Place = Place.Centre(new(x, y), new(8, 8)), Style = SettingsStyles.GearMetal });
        Kit.Panel(icon, new PanelSpec { Name = "Gear ring", Place = Place.Centre(Vector2.Zero, new(24, 24)), Style = SettingsStyles.GearRing });
        Kit.Panel(icon, new PanelSpec { Name = "Gear hole", Place = Place.Centre(Vector2.Zero, new(10, 10)), Style = SettingsStyles.GearHole });
        return gear;
    }
}
