/*
 * Checks the text of the notice shown when saving fails, and that its band stays clear of the
 * interface. For the second part each scene is loaded at several canvas widths, and the box around
 * each drawn or pressed element is compared with the band.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game;

namespace CargoRoad.Desktop.Tests.Hosting;

public class SaveProblemNoticeTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("the disk is full", "Progress is not being saved: the disk is full")]
    public void The_notice_says_what_is_wrong_and_nothing_when_all_is_well(string? problem, string? shown)
    {
        Assert.Equal(shown, SaveProblemNotice.Message(problem));
    }

    /// <summary>
    /// Pairs each scene with each width, because a layout that clears the band at 1920 may run into
    /// it at 960.
    /// </summary>
    public static TheoryData<int, float> ScenesAndWidths()
    {
        var data = new TheoryData<int, float>();
        foreach (var row in SmokeTests.SceneIndexes())
        foreach (var width in new[] { 960f, 1280f, 1920f })
            data.Add(row, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndWidths))]
    public void The_notice_covers_no_control_or_panel_of_any_scene(int scene, float canvasWidth)
    {
        using var stage = GameBoot.CreateStage(new StageServices(), Path.Combine(AppContext.BaseDirectory, "content"));
        // Set before the scene loads, and followed by one frame, so that the corners read below
        // belong to this canvas size.
        stage.Ui.CanvasSize = new Vector2(canvasWidth, 720);
        stage.LoadSceneNow(scene);
        stage.RunFrame(0.02f);
        var band = SaveProblemNotice.Band(canvasWidth);

        var covered = new List<string>();
        foreach (var root in stage.Roots)
        foreach (var rect in root.GetAllInChildren<UiRect>())
        {
            // Only what is drawn or pressed counts; a layout rect that spans the canvas holds the others.
            var e = rect.Entity;
            if (e.Get<UiImage>() is null && e.Get<UiText>() is null && e.Get<UiControl>() is null) continue;
            var q = rect.GetCorners();
            Vector2[] corners = [q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft];
            // The smallest and largest of all four corners give an upright box even if the element
            // is turned or flipped.
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            // The boxes overlap only if they do so on both axes; ones that merely touch at an edge
            // do not count.
            if (min.X < band.X + band.Width && max.X > band.X && min.Y < band.Y + band.Height && max.Y > band.Y)
                covered.Add($"{e.Name} ({min} to {max})");
        }

        // Offenders are gathered first, so one failure lists them all with their places.
        Assert.Empty(covered);
    }
}
