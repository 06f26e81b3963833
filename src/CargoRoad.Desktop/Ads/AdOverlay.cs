using System.Numerics;
using CargoRoad.Desktop.Input;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using Raylib_cs;

namespace CargoRoad.Desktop.Ads;

/// <summary>
/// Draws the house advertisements over the game, in its colours: banners on their edge, and a full-screen card
/// with a countdown and a close button that the mouse, Esc, Enter and pad A or B use.
/// </summary>
public sealed class AdOverlay(HouseAdServer server, OverlayText text)
{
    /// <summary>The usual full banner size, in canvas units.</summary>
    public static readonly Vector2 BannerSize = new(468, CanvasFit.BannerBand);
    public static readonly Vector2 CloseSize = new(170, 46);

    /// <summary>The feature's heading: large, and still clear of the close button for the longest name.</summary>
    public const float HeadingSize = 48;

    /// <summary>The shortest card that still shows the truck in its corner, clear of three lines of text.</summary>
    public const float TruckCardHeight = 440;

    /// <summary>The banner's small print (the network's name), in canvas units.</summary>
    public const float BannerLabelSize = 16;

    private readonly List<AdSlot> _banners = [];

    /// <summary>What the cards show of the game, in turn; the host sets them from its content.</summary>
    public IReadOnlyList<HouseAdFeature> Features { get; set; } = HouseAdFeature.Tips;

    /// <summary>True while a card covers the game; the game stands still behind it.</summary>
    public bool CardUp { get; private set; }

    /// <summary>Puts up the next card when one waits, and closes the one up when asked.</summary>
    /// <param name="clicked">Whether the left button went down this frame; asked only while a card is up.</param>
    /// <param name="tapped">Whether a key, by the game's name, went down this frame.</param>
    /// <param name="padTapped">Whether a pad button went down this frame, by name.</param>
    /// <returns>Whether the card was up and so took this frame's close keys.</returns>
    public bool Update(CanvasViewport viewport, double now, Func<string, bool> tapped, Func<bool> clicked, Func<string, bool> padTapped)
    {
        var card = server.Card(now);
        CardUp = card != null;
        if (card == null) return false;
        var click = clicked() && Inside(CloseRect(viewport), viewport.ToCanvas(Raylib.GetMousePosition()));
        var key = false;
        foreach (var k in HostLayers.KeysTakenBy(HostLayers.Layer.AdCard)) key |= tapped(k);
        foreach (var b in HostLayers.PadButtonsTakenBy(HostLayers.Layer.AdCard)) key |= padTapped(b);
        if (click || key) server.Close(now);
        CardUp = server.Card(now) != null;
        return true;
    }

    public void Draw(CanvasViewport viewport, double now)
    {
        server.CopyBannersTo(_banners);
        foreach (var banner in _banners) DrawBanner(viewport, banner);
        if (server.Card(now) is { } card) DrawCard(viewport, card, now);
    }

    private void DrawBanner(CanvasViewport viewport, AdSlot banner)
    {
        var left = (viewport.Width - BannerSize.X) / 2;
        // In the band the canvas keeps free for it, just past the canvas's edge.
        var top = BannerTop(viewport, banner.Edge);
        var at = new Vector2(left, top);
        text.Panel(viewport, at, BannerSize, Palette.Neutral.ToRaylib(), rounded: false);
        text.Panel(viewport, at, new Vector2(8, BannerSize.Y), Palette.Automatic.ToRaylib(), rounded: false);
        text.Line(viewport, HouseAdLook.BannerText, at + new Vector2(22, 5), 18, Palette.Text.ToRaylib(), bold: true);
        // 16 units: still 11 px at the smallest window.
        text.Line(viewport, HouseAdLook.Label(banner), at + new Vector2(22, 28), BannerLabelSize, Palette.DimText.ToRaylib());
    }

    /// <summary>The banner's top in canvas units: in the band above the canvas or below it.</summary>
    public static float BannerTop(CanvasViewport viewport, AdEdge edge) => edge == AdEdge.Top ? -BannerSize.Y : viewport.Height;

    private static (Vector2 Min, Vector2 Size) CardRect(CanvasViewport viewport)
    {
        var size = new Vector2(MathF.Min(780, viewport.Width - 80), MathF.Min(460, viewport.Height - 80));
        return ((viewport.CanvasSize - size) / 2, size);
    }

    private static (Vector2 Min, Vector2 Size) CloseRect(CanvasViewport viewport)
    {
        var (min, size) = CardRect(viewport);
        return (min + new Vector2(size.X - CloseSize.X - 18, 18), CloseSize);
    }

    private static bool Inside((Vector2 Min, Vector2 Size) rect, Vector2 at) =>
        at.X >= rect.Min.X && at.Y >= rect.Min.Y && at.X <= rect.Min.X + rect.Size.X && at.Y <= rect.Min.Y + rect.Size.Y;

    private void DrawCard(CanvasViewport viewport, HouseAdCard card, double now)
    {
        text.Panel(viewport, Vector2.Zero, viewport.CanvasSize, new Color(8, 10, 14, 220), rounded: false);
        var (min, size) = CardRect(viewport);
        text.Panel(viewport, min, size, Palette.MessageBackdrop.ToRaylib() with { A = 255 });
        text.Line(viewport, HouseAdLook.CardHeading, min + new Vector2(24, 20), 17, Palette.DimText.ToRaylib(), bold: true);
        text.Line(viewport, HouseAdLook.Label(card.Slot), min + new Vector2(24, 44), 16, Palette.DimText.ToRaylib());

        var (closeMin, closeSize) = CloseRect(viewport);
        var canClose = card.CanClose(now);
        text.Panel(viewport, closeMin, closeSize, (canClose ? Palette.Stop : Palette.Off).ToRaylib());
        var closeText = HouseAdLook.CloseText(card, now);
        var closeWidth = text.Width(viewport, closeText, 20, bold: true);
        text.Line(viewport, closeText, closeMin + new Vector2((closeSize.X - closeWidth) / 2, 12), 20, Palette.Text.ToRaylib(), bold: true);

        var feature = HouseAdLook.Feature(Features, card.Number);
        text.Line(viewport, feature.Heading, min + new Vector2(40, 90), HeadingSize, Palette.Automatic.ToRaylib(), bold: true);
        var y = min.Y + 170;
        foreach (var line in HouseAdLook.Lines(card.Slot.Format, feature))
        {
            text.Line(viewport, line, new Vector2(min.X + 40, y), 24, Palette.Text.ToRaylib());
            y += 34;
        }
        // A card cut short by a large UI scale has no room for the truck below its lines.
        if (size.Y >= TruckCardHeight) DrawTruck(viewport, new Vector2(min.X + size.X - 250, min.Y + size.Y - 150));

        var barMin = new Vector2(min.X + 40, min.Y + size.Y - 62);
        var barSize = new Vector2(size.X - 80, 14);
        var done = (float)(1 - card.Left(now) / card.Length);
        text.Panel(viewport, barMin, barSize, Palette.Off.ToRaylib(), rounded: false);
        text.Panel(viewport, barMin, barSize with { X = barSize.X * done }, (card.Rewarded ? Palette.Go : Palette.Amber).ToRaylib(), rounded: false);
        var under = card.Rewarded ? HouseAdLook.Progress(card, now) : HouseAdLook.CloseKeys + " closes when the countdown ends";
        text.Line(viewport, under, barMin + new Vector2(0, 22), 16, Palette.DimText.ToRaylib());
    }

    /// <summary>A flatbed with a crate, drawn from boxes and wheels like everything in the game.</summary>
    private void DrawTruck(CanvasViewport viewport, Vector2 at)
    {
        text.Panel(viewport, at + new Vector2(0, 40), new Vector2(150, 22), Palette.Boost.ToRaylib(), rounded: false);
        text.Panel(viewport, at + new Vector2(150, 6), new Vector2(60, 56), Palette.Stop.ToRaylib());
        text.Panel(viewport, at + new Vector2(170, 14), new Vector2(32, 20), Palette.DialFace.ToRaylib());
        text.Panel(viewport, at + new Vector2(20, 0), new Vector2(90, 40), Palette.Amber.ToRaylib());
        foreach (var x in new[] { 36f, 176f })
        {
            var centre = viewport.ToWindow(at + new Vector2(x, 68));
            Raylib.DrawCircleV(centre, 17 * viewport.Scale, Palette.DialFace.ToRaylib());
            Raylib.DrawCircleV(centre, 7 * viewport.Scale, Palette.DialRim.ToRaylib());
        }
    }
}
