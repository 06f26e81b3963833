/*
 * Checks the length limits on content texts and the refusal of a folder that stands in a file's
 * place. The length cases put a generated string into a shipped file through ContentEdit and
 * compare the whole refusal message, with null meaning the edit is accepted. The folder case needs
 * real files, so it runs ContentLoader.Load on a temporary copy of the shipped content.
 */
using CargoRoad.Game.Content;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ContentTextLimitsTests
{
    /// <summary>
    /// Returns a JSON string literal; the quotes are syntax, so the loader counts exactly the given
    /// length.
    /// </summary>
    private static string Text(int length) => "\"" + new string('x', length) + "\"";

    /// <summary>
    /// 40 passes and 41 is refused, which pins the limit as inclusive. The two-million case shows
    /// that the message gives the length and does not echo the text.
    /// </summary>
    [Theory]
    [InlineData("cars/1/name", 41, "content/cars.json: cars[1]: name must be at most 40 characters long (it has 41)")]
    [InlineData("cars/1/name", 2_000_000, "content/cars.json: cars[1]: name must be at most 40 characters long (it has 2000000)")]
    [InlineData("cars/1/name", 40, null)]
    [InlineData("roads/1/label", 41, "content/roads.json: roads[1] ('Road2'): label must be at most 40 characters long (it has 41)")]
    [InlineData("cars/2/parts/0/color", 41, "content/cars.json: cars[2] ('Ranger'): parts[0].color must be at most 40 characters long (it has 41)")]
    public void Names_and_texts_have_a_longest_length(string path, int length, string? message) =>
        Assert.Equal(message, Refusal(path, Text(length)));

    [Theory]
    [InlineData("admob/bannerId", 101, "content/ads.json: admob.bannerId must be at most 100 characters long (it has 101)")]
    [InlineData("kestraAds/gameId", 2_000_000, "content/ads.json: kestraAds.gameId must be at most 100 characters long (it has 2000000)")]
    [InlineData("facebook/rewardId", 100, null)]
    public void Identifiers_have_a_longest_length(string path, int length, string? message) =>
        Assert.Equal(message, GroupRefusal(ContentLoader.AdsFile, path, Text(length)));

    [Theory]
    [InlineData(ContentLoader.AdsFile)]
    [InlineData(ContentLoader.CarsFile)]
    [InlineData(ContentLoader.ServiceFile)]
    public void A_folder_where_a_content_file_belongs_is_named_as_one(string fileName)
    {
        var dir = Directory.CreateTempSubdirectory("cargo-content-");
        try
        {
            foreach (var file in Directory.GetFiles(ShippedContent.Dir, "*.json")) File.Copy(file, Path.Combine(dir.FullName, Path.GetFileName(file)));
            // The file has to go first, because a directory cannot be created under a name a file
            // already holds.
            File.Delete(Path.Combine(dir.FullName, fileName));
            Directory.CreateDirectory(Path.Combine(dir.FullName, fileName));

            var refusal = Assert.Throws<ContentException>(() => ContentLoader.Load(dir.FullName));

            Assert.Equal($"content/{fileName} is a folder, not a file", refusal.Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
