/*
 * Runs tools/publish.sh in situations where it must refuse, and checks that it exits with 1, names
 * the reason and writes no package or leaves the existing folder alone. Two tests publish from a
 * temporary copy of the repository, so that files can be broken or left out without touching the
 * working copy; the third publishes from the real root into a folder that already holds something
 * else.
 */
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Install;

public class PublishRefusalTests
{
    [Fact]
    public void A_broken_content_file_stops_the_publish_and_leaves_no_package()
    {
        using var copy = new TempFolder("cargo-road-broken-copy-");
        var root = PublishedPackage.RepositoryRoot;
        // The copy needs all that a real publish reads, so that the broken content file is the
        // only reason left to fail.
        foreach (var part in new[] { "src", "content", "tools" }) CopyTree(Path.Combine(root, part), Path.Combine(copy.Path, part));
        foreach (var file in new[] { "Directory.Build.props", "CargoRoad.sln", "LICENSE", "THIRD-PARTY-NOTICES" }) File.Copy(Path.Combine(root, file), Path.Combine(copy.Path, file));
        // The JSON stops in the middle of the first object, so it cannot be parsed at all.
        File.WriteAllText(Path.Combine(copy.Path, "content", "cars.json"), "[{\"name\": ");
        var outFolder = Path.Combine(copy.Path, "package");

        // Compiling ahead of time only costs time here: the package is never meant to exist.
        var result = PublishedPackage.Publish(copy.Path, outFolder, "-p:PublishReadyToRun=false");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("content/cars.json", result.Stderr);
        Assert.Contains("no package written", result.Stderr);
        Assert.False(Directory.Exists(outFolder));
    }

    [Theory]
    [InlineData("LICENSE")]
    [InlineData("THIRD-PARTY-NOTICES")]
    public void A_missing_licence_file_stops_the_publish_before_it_builds(string missing)
    {
        using var copy = new TempFolder("cargo-road-no-licence-copy-");
        var root = PublishedPackage.RepositoryRoot;
        Directory.CreateDirectory(Path.Combine(copy.Path, "tools"));
        // The copy holds the script and one licence file but no sources. A build could not even
        // begin here, so the expected message has to come from a check made before it.
        File.Copy(Path.Combine(root, "tools", "publish.sh"), Path.Combine(copy.Path, "tools", "publish.sh"));
        foreach (var file in new[] { "LICENSE", "THIRD-PARTY-NOTICES" }.Where(f => f != missing))
            File.Copy(Path.Combine(root, file), Path.Combine(copy.Path, file));
        var outFolder = Path.Combine(copy.Path, "package");

        var result = PublishedPackage.Publish(copy.Path, outFolder);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains($"{missing} is missing; no package written", result.Stderr);
        Assert.False(Directory.Exists(outFolder));
    }

    [Fact]
    public void A_folder_that_is_not_a_package_is_never_replaced()
    {
        using var folder = new TempFolder("cargo-road-not-a-package-");
        // The one file marks the folder as somebody's own. It must still be there, unchanged,
        // after the script has refused.
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "mine");

        var result = PublishedPackage.Publish(PublishedPackage.RepositoryRoot, folder.Path);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("is not a package", result.Stderr);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.Path, "notes.txt")));
    }

    /// <summary>
    /// Copies a folder and all below it, leaving out bin and obj at each level so that no earlier
    /// build output reaches the copy. The target folder is made first because File.Copy does not
    /// create it.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from).Where(d => Path.GetFileName(d) is not ("bin" or "obj")))
            CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
