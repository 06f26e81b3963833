/*
 * Pins which paths ScreenshotTarget.Refusal accepts for a picture: null means accepted, and
 * otherwise the returned text is matched on part of its wording. xUnit builds a new instance for
 * each case, so each one works in its own temporary folder, which Dispose deletes with its
 * contents.
 */
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public sealed class ScreenshotTargetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("shot-target-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("new.png")]
    [InlineData("old.png")]
    public void A_new_file_or_an_old_picture_in_an_existing_folder_is_fine(string name)
    {
        File.WriteAllBytes(Path.Combine(_folder, "old.png"), [1]);

        Assert.Null(ScreenshotTarget.Refusal(Path.Combine(_folder, name)));
    }

    [Theory]
    [InlineData("folder.png", "is a folder")]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("plain/shot.png", "is not a folder")]
    public void Paths_a_picture_cannot_replace_are_refused(string name, string expected)
    {
        // Sets up two of the refusals; nothing creates "missing", which gives the third.
        Directory.CreateDirectory(Path.Combine(_folder, "folder.png"));
        File.WriteAllBytes(Path.Combine(_folder, "plain"), [1]);

        Assert.Contains(expected, ScreenshotTarget.Refusal(Path.Combine(_folder, name)));
    }

    [Fact]
    public void A_device_is_never_replaced()
    {
        // A rename over it would swap the device for a picture.
        Assert.Contains("is not a regular file", ScreenshotTarget.Refusal("/dev/null"));
        // The link has a picture's name in an ordinary folder, so the path's spelling alone cannot
        // explain the refusal.
        var link = Path.Combine(_folder, "null.png");
        File.CreateSymbolicLink(link, "/dev/null");
        Assert.Contains("is not a regular file", ScreenshotTarget.Refusal(link));
    }
}
