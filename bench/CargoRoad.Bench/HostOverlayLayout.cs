/*
 * Checks what the host paints over the game and returns the faults as lists of LayoutProblem. Help
 * and Ads each judge one LayoutView per call, and their results have the form LayoutAudit.Run
 * accepts from its overEachScreen and hostScreens checks. Help needs a live stage, because its
 * rows come from that screen's bindings and notes; Ads works from the view's canvas and the
 * shipped features alone. Both test fit at every view they are given, but text height and contrast
 * only when the view is the smallest.
 */
using System.Numerics;
using CargoRoad.Bench.Layout;
using CargoRoad.Desktop.Ads;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Bench;

/// <summary>
/// The layout rules for what the host draws over the screens itself: the F1 help over each screen, the house
/// ad card (both kinds) and the banner. The help is laid out by HelpLayout, as the host lays it out; the card's
/// and the banner's sizes and positions follow AdOverlay, which lays them out inline, so a change there needs
/// the same change here. Texts are measured with the same estimate as the screens'.
/// </summary>
public static class HostOverlayLayout
{
    // HelpOverlay.Draw's colours; its places come from HelpLayout itself.
    private static readonly Color32 HelpPanel = new(16, 20, 28, 230);
    private static readonly Color32 HelpDim = new(8, 10, 14, 170);
    private static readonly Color32 HelpKeys = new(255, 200, 90);
    private static readonly Color32 HelpWhat = new(230, 230, 235);

    /// <summary>The F1 help over a screen, at one window.</summary>
    public static List<LayoutProblem> Help(Stage stage, LayoutView view, string screen)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var fit = view.Fit;
        // The stage is not put back to its former fit on return; LayoutAudit.Run fits it again
        // itself after its views.
        LayoutRules.FitCanvas(stage, fit.CanvasSize);
        var (w, h) = (fit.CanvasSize.X, fit.CanvasSize.Y);
        var name = view.Name;
        var where = $"{screen} + F1 help";
        var problems = new List<LayoutProblem>();
        var notes = new List<string>();
        stage.Visit(e =>
        {
            // The pattern skips entities without a note as well as inactive or empty notes, so the
            // rows hold only notes with something to say on this screen.
            if (e.Get<UiHelpNote>() is { IsActive: true, Text.Length: > 0 } note) notes.Add(note.Text);
        });
        var rows = HelpOverlay.Rows(stage.Ui.Bindings, notes);
        // The layout gets the same width estimate the checks below use, so columns and lines are
        // compared on one measure.
        var layout = HelpLayout.For(rows, fit.CanvasSize, TextMeasure.Width);
        // Half a unit of slack absorbs rounding: on a 720-high canvas a panel ending at 720.4
        // passes and one ending at 720.6 is reported.
        if (layout.Min.Y < -0.5f || layout.Min.Y + layout.Size.Y > h + 0.5f)
            problems.Add(new(name, where, LayoutProblem.Outside, $"the help panel of {rows.Count} rows in {layout.Pages.Count} pages runs {layout.Min.Y + layout.Size.Y - h:0} units past the bottom of the {w:0}x{h:0} canvas"));
        if (layout.Min.X < -0.5f || layout.Min.X + layout.Size.X > w + 0.5f)
            problems.Add(new(name, where, LayoutProblem.Outside, $"the help panel is {layout.Size.X:0} wide on the {w:0}-wide canvas"));
        var size = layout.FontSize;
        // Lines from all pages are gathered into one problem that gives the count and the first
        // line. Keys are measured bold and actions regular, and a line without keys is named by
        // its action text.
        var cut = layout.Pages.SelectMany(p => p)
            .Where(l => TextMeasure.Width(l.Keys, size, bold: true) > layout.KeysWidth + 0.5f || TextMeasure.Width(l.What, size, bold: false) > layout.WhatWidth + 0.5f)
            .Select(l => l.Keys.Length > 0 ? l.Keys : l.What).ToList();
        if (cut.Count > 0)
            problems.Add(new(name, where, LayoutProblem.TextOut, $"{cut.Count} help lines are wider than their column, the first \"{cut[0]}\""));
        // Title and foot span both columns, so they are held to the panel's width less a margin on
        // each side. The last page's title, at index Count - 1, stands for the others.
        var inside = layout.Size.X - 2 * HelpLayout.Margin;
        foreach (var (line, lineSize, bold) in new[] { (layout.Title(layout.Pages.Count - 1), HelpLayout.TitleSize, true), (layout.Foot, HelpLayout.FootSize, false) })
        {
            if (TextMeasure.Width(line, lineSize, bold) > inside + 0.5f)
                problems.Add(new(name, where, LayoutProblem.TextOut, $"\"{line}\" runs out of the {layout.Size.X:0}-wide help panel"));
        }
        if (view.IsSmallest)
        {
            // Canvas units times the fit's scale give window pixels, so 18 units at 0.6 are 10.8
            // px. The smaller of the row and foot sizes decides.
            if (MathF.Min(size, HelpLayout.FootSize) * fit.Scale < LayoutRules.MinTextPixels - 0.01f)
                problems.Add(new(name, where, LayoutProblem.SmallText, $"help rows are {MathF.Min(size, HelpLayout.FootSize) * fit.Scale:0.#} px tall"));
            // White is the brightest screen that could lie beneath, so it lightens the plate most.
            // The dim layer over white gives (90, 92, 94), and the panel over that gives (23, 27,
            // 34), the colour both inks are judged against.
            var plate = Contrast.Over(HelpPanel, Contrast.Over(HelpDim, Color32.White));
            foreach (var (ink, what) in new[] { (HelpKeys, "keys"), (HelpWhat, "actions") })
            {
                var ratio = Contrast.Ratio(ink, plate);
                if (ratio < Contrast.TextMinimum) problems.Add(new(name, where, LayoutProblem.LowContrast, $"help {what} contrast {ratio:0.0}:1 with the panel"));
            }
        }
        return problems;
    }

    // Every feature the cards may show, from the content the game ships.
    private static readonly Lazy<IReadOnlyList<HouseAdFeature>> Features = new(() => HouseAdFeature.From(ContentLoader.Load(BenchGame.FindContent())));

    /// <summary>The house ad card of each kind with each feature, and the banner, at one window.</summary>
    public static List<LayoutProblem> Ads(LayoutView view)
    {
        var fit = view.Fit;
        var canvas = fit.CanvasSize;
        var name = view.Name;
        var problems = new List<LayoutProblem>();
        // The card keeps 40 units free on each side until it reaches its full size: a 960x500
        // canvas gives a 780x420 card.
        var card = new Vector2(MathF.Min(780, canvas.X - 80), MathF.Min(460, canvas.Y - 80));
        var label = "AD  |  " + HouseAdLook.NetworkName(AdNetworkNames.Fan);
        // Contrast.Ratio does not read alpha, so the backdrop is taken as fully opaque.
        var plate = Palette.MessageBackdrop with { A = 255 };
        foreach (var (rewarded, feature) in new[] { false, true }.SelectMany(r => Features.Value.Select(f => (r, f))))
        {
            var screen = rewarded ? "ad card (rewarded)" : "ad card (interstitial)";
            // Positions count from the card's top left corner, with Y at the top of the text. Both
            // close labels share one place but lie on different plates, so each is checked for
            // contrast.
            var texts = new List<(string Text, float X, float Y, float Size, bool Bold, Color32 Ink, Color32 On)>
            {
                (HouseAdLook.CardHeading, 24, 20, 17, true, Palette.DimText, plate),
                (label, 24, 44, 16, false, Palette.DimText, plate),
                (feature.Heading, 40, 90, AdOverlay.HeadingSize, true, Palette.Automatic, plate),
                ("Close in 8", card.X - AdOverlay.CloseSize.X - 18 + 20, 30, 20, true, Palette.Text, Palette.Off),
                ("Close  X", card.X - AdOverlay.CloseSize.X - 18 + 20, 30, 20, true, Palette.Text, Palette.Stop),
                (rewarded ? "Reward earned: close to collect" : HouseAdLook.CloseKeys + " closes when the countdown ends", 40, card.Y - 40, 16, false, Palette.DimText, plate),
            };
            var y = 170f;
            foreach (var line in HouseAdLook.Lines(rewarded ? AdFormat.Rewarded : AdFormat.Interstitial, feature))
            {
                // Lines go down at 170, 204, 238 and so on. The truck test below picks these lines
                // out by their size of 24, so a new size must be changed there too.
                texts.Add((line, 40, y, 24, false, Palette.Text, plate));
                y += 34;
            }
            // The truck in the card's lower right corner: the text lines must end before it.
            var truckLeft = card.X - 250;
            // On a 780x460 card the truck's area starts at 530 across and 310 down. The fourth
            // line ends at 296 and clears it; a fifth would end at 330 and must stop short of 530.
            var truckTop = card.Y - 150;
            foreach (var t in texts)
            {
                var right = t.X + TextMeasure.Width(t.Text, t.Size, t.Bold);
                // A text that leaves the card is reported for that alone; the truck is tested only
                // for texts that stay inside, and only on cards tall enough to show it.
                if (right > card.X + 0.5f || t.Y + t.Size > card.Y + 0.5f)
                    problems.Add(new(name, screen, LayoutProblem.TextOut, $"\"{t.Text}\" runs out of the {card.X:0}x{card.Y:0} card"));
                else if (t.Size == 24 && card.Y >= AdOverlay.TruckCardHeight && right > truckLeft && t.Y + t.Size > truckTop)
                    problems.Add(new(name, screen, LayoutProblem.Overlap, $"\"{t.Text}\" runs into the truck"));
                if (view.IsSmallest) Small(problems, name, screen, t.Text, t.Size, fit.Scale, t.Ink, t.On);
            }
        }
        const string banner = "ad banner";
        if (AdOverlay.BannerSize.X > canvas.X)
            problems.Add(new(name, banner, LayoutProblem.Outside, $"the banner is wider than the {canvas.X:0}-wide canvas"));
        // The banner lies in the band the canvas keeps free for it, so it covers no screen.
        if (view.Banner && fit.Band < AdOverlay.BannerSize.Y - 0.5f)
            problems.Add(new(name, banner, LayoutProblem.Covered, $"the banner is {AdOverlay.BannerSize.Y:0} tall and the band kept for it {fit.Band:0}: it covers the screens"));
        // Canvas and band are both in canvas units, so their sum is scaled before it meets the
        // window's pixels: 720 + 60 at scale 1.5 needs 1170.
        if (view.Banner && (fit.CanvasSize.Y + fit.Band) * fit.Scale > view.Window.Y + 0.5f)
            problems.Add(new(name, banner, LayoutProblem.Outside, $"the canvas and the banner's band run past the {view.Window.Y:0}-pixel window"));
        if (22 + TextMeasure.Width(HouseAdLook.BannerText, 18, bold: true) > AdOverlay.BannerSize.X + 0.5f)
            problems.Add(new(name, banner, LayoutProblem.TextOut, $"\"{HouseAdLook.BannerText}\" runs out of the banner"));
        if (view.IsSmallest)
        {
            Small(problems, name, banner, HouseAdLook.BannerText, 18, fit.Scale, Palette.Text, Palette.Neutral);
            Small(problems, name, banner, label, AdOverlay.BannerLabelSize, fit.Scale, Palette.DimText, Palette.Neutral);
        }
        return problems;
    }

    /// <summary>
    /// Adds up to two problems for one text, too small and too faint, since either can occur
    /// without the other. Callers pass the smallest view's scale, and the 0.01 keeps a size that
    /// lands on the minimum from failing through float rounding.
    /// </summary>
    private static void Small(List<LayoutProblem> problems, string window, string screen, string text, float size, float scale, Color32 ink, Color32 on)
    {
        if (size * scale < LayoutRules.MinTextPixels - 0.01f)
            problems.Add(new(window, screen, LayoutProblem.SmallText, $"\"{text}\" is {size * scale:0.#} px tall"));
        var ratio = Contrast.Ratio(ink, on);
        if (ratio < Contrast.TextMinimum)
            problems.Add(new(window, screen, LayoutProblem.LowContrast, $"\"{text}\" contrasts {ratio:0.0}:1 with its plate"));
    }
}
