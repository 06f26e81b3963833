using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Effects;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// The load on the HUD, "Cargo 5/6": items in the bed and on the trailer over the most there have been since the
/// scene began. Shown while the truck carries any. On a road an item that leaves flashes the counter and plays a
/// sound, so a lost load is never a surprise at the finish.
/// </summary>
public sealed class CargoCounter : Behaviour
{
    public const float FlashSeconds = 1.2f;

    private const float BlinkSeconds = 0.2f;

    /// <summary>The counter's box, hidden while the truck carries nothing.</summary>
    public Entity? Box { get; set; }

    public UiText? Text { get; set; }

    /// <summary>Whether a loss flashes and sounds; off where items leave on purpose (the crane in a depot).</summary>
    public bool FlashOnLoss { get; set; } = true;

    /// <summary>Items on board now.</summary>
    public int OnBoard { get; private set; }

    /// <summary>The most items on board since the scene began.</summary>
    public int Loaded { get; private set; }

    /// <summary>Seconds of flash left; above 0 after an item left.</summary>
    public float Flashing { get; private set; }

    private Entity? _bed;
    private Entity? _trailer;
    private int _shownOnBoard = -1;
    private int _shownLoaded = -1;
    private Color32 _colour = Palette.Text;

    /// <summary>"Cargo 5/6".</summary>
    public static string Caption(int onBoard, int loaded) =>
        string.Create(CultureInfo.InvariantCulture, $"Cargo {onBoard}/{loaded}");

    protected override void OnFirstFrame()
    {
        if (Text != null) _colour = Text.Color;
    }

    protected override void OnFrameEnd()
    {
        var count = (Stage.FindWithTag(Tags.BedLoad, ref _bed)?.ChildCount ?? 0) + (Stage.FindWithTag(Tags.TrailerLoad, ref _trailer)?.ChildCount ?? 0);
        if (count < OnBoard && FlashOnLoss)
        {
            Flashing = FlashSeconds;
            AudioManager.Playshot(SoundClips.Fracture);
        }
        OnBoard = count;
        Loaded = Math.Max(Loaded, count);
        Flashing = MathF.Max(Flashing - Stage.Clock.DeltaTime, 0);

        Box?.SetActive(count > 0);
        if (Text == null) return;
        if (count != _shownOnBoard || Loaded != _shownLoaded)
        {
            Text.Text = Caption(count, Loaded);
            _shownOnBoard = count;
            _shownLoaded = Loaded;
        }
        // With flashes off the counter lights for the same time without blinking.
        var lit = Flashing > 0 && (!EffectSettings.Flashes(Stage.Prefs) || (int)(Flashing / BlinkSeconds) % 2 == 0);
        Text.Color = lit ? Palette.Danger : _colour;
    }
}
