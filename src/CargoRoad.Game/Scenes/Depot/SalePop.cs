using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// What a sale shows where it happens: each item paid for in the sell zone pops its coins ("+$60") over the zone,
/// rising and fading, with the coin sound.
/// </summary>
public sealed class SalePop : Behaviour
{
    /// <summary>How long a pop stays, in seconds of game time.</summary>
    public const float Seconds = 1.4f;

    /// <summary>How far a pop rises over its life, in canvas units.</summary>
    public const float Rise = 70;

    /// <summary>Height above the zone's centre where a pop starts, in world units.</summary>
    public const float Lift = 1.6f;

    private static readonly Vector2 PopSize = new(180, 40);

    // Canvas units a pop keeps from the screen's edges.
    private const float Edge = 12;

    private static readonly LabelStyle Style = Styles.Title with { FontSize = 32, Color = Palette.Automatic };

    // Items often land together; a pop that starts while another is young stands one line lower, so both read.
    private const float Young = 0.35f;

    private readonly List<(UiText Label, float Age, int Line)> _pops = [];

    /// <summary>The zone the pops stand over.</summary>
    public Entity? Zone { get; init; }

    /// <summary>The pops on screen now, oldest first.</summary>
    public IReadOnlyList<UiText> Shown => [.. _pops.Select(p => p.Label)];

    /// <summary>The text a sale of <paramref name="coins"/> pops: "+$60".</summary>
    public static string Text(int coins) => "+" + Score.CoinText(coins);

    public void Pop(int coins)
    {
        if (!IsActive) return;
        AudioManager.Playshot(SoundClips.Coin);
        var label = Kit.Label(Entity, new LabelSpec { Name = "Sale pop", Text = Text(coins), Place = Place.TopLeft(Vector2.Zero, PopSize), Style = Style });
        var line = _pops.Count(p => p.Age < Young);
        _pops.Add((label, 0, line));
        Follow(label, 0, line);
    }

    protected override void OnFrameEnd()
    {
        for (var i = _pops.Count - 1; i >= 0; i--)
        {
            var (label, age, line) = _pops[i];
            age += Stage.Clock.DeltaTime;
            if (age >= Seconds)
            {
                label.Entity.Destroy();
                _pops.RemoveAt(i);
                continue;
            }
            _pops[i] = (label, age, line);
            Follow(label, age, line);
        }
    }

    // Over the zone as the camera sees it now, risen and faded by its age.
    private void Follow(UiText label, float age, int line)
    {
        var rect = label.Entity.Get<UiRect>();
        if (rect is null || Zone is null) return;
        var t = age / Seconds;
        var at = ZoneOnCanvas() + new Vector2(0, line * PopSize.Y - Rise * t);
        rect.AnchoredPosition = at - PopSize / 2;
        var colour = Style.Color;
        label.Color = new Color32(colour.R, colour.G, colour.B, (byte)(255 * (1 - t * t)));
    }

    // Kept on screen: with the camera on the truck the zone can stand past the edge, and a sale must still show.
    private Vector2 ZoneOnCanvas()
    {
        var world = Zone!.Position + new Vector3(0, Lift, 0);
        if (Camera.Main(Stage) is not { } camera) return UiCanvas.ReferenceSize / 2;
        // As the host fits the canvas: the depot keeps 100 %, and a banner's band comes out of the window.
        var fit = CanvasFit.For(camera.ViewportSize, 1, Stage.Ui.BannerEdge);
        var at = fit.WindowToCanvas(camera.WorldToScreen(world));
        // Room above for the rise.
        var low = PopSize / 2 + new Vector2(Edge, Edge + Rise);
        var high = fit.CanvasSize - PopSize / 2 - new Vector2(Edge, Edge);
        return Vector2.Clamp(at, low, Vector2.Max(low, high));
    }
}
