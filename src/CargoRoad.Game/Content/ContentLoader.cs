/*
 * Turns the content folder into one GameContent, or throws at the first fault. Load reads the
 * files in the order of Files, and each ContentFile parses its text, applies the limits and runs
 * its validator. Cargo is then held to the places, a check that needs both files and so runs after
 * the reading. The Parse methods take the same route for text already in memory, without the disk
 * access and size test of ReadFile.
 */
using System.Globalization;

namespace CargoRoad.Game.Content;

/// <summary>Reads and checks the data files; any fault stops start-up with a message naming file, entry and field.</summary>
public static class ContentLoader
{
    /// <summary>
    /// Each name is at once the name on disk, the key of the dictionary in Load and the tail of the
    /// label in messages.
    /// </summary>
    public const string CarsFile = "cars.json";
    public const string RoadsFile = "roads.json";
    public const string PlacesFile = "places.json";
    public const string CargoFile = "cargo.json";
    public const string AdsFile = "ads.json";
    public const string ServiceFile = "service.json";

    /// <summary>Largest data file read; real ones are a small fraction of it, and a bigger one is refused unread.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>
    /// These fields must stay above Files: static initializers run in textual order, so a list
    /// built earlier would hold nulls.
    /// </summary>
    private static readonly ContentFile<CarRoster> Cars = new(CarsFile, CarValidator.Check);
    private static readonly ContentFile<RoadList> Roads = new(RoadsFile, RoadValidator.Check);
    private static readonly ContentFile<PlaceList> Places = new(PlacesFile, PlaceValidator.Check);
    private static readonly ContentFile<CargoList> Cargo = new(CargoFile, CargoValidator.Check);
    private static readonly ContentFile<AdsData> Ads = new(AdsFile, AdsValidator.Check);
    private static readonly ContentFile<ServiceData> Service = new(ServiceFile, ServiceValidator.Check);

    /// <summary>Every file start-up reads, in reading order.</summary>
    private static readonly ContentFile[] Files = [Cars, Roads, Places, Cargo, Ads, Service];

    public static GameContent Load(string contentDir)
    {
        ArgumentNullException.ThrowIfNull(contentDir);
        // ToDictionary runs at once and in order, so a fault in one file throws before the next is
        // opened.
        var read = Files.ToDictionary(f => f.Name, f => f.Read(ReadFile(contentDir, f.Name), Label(f.Name)));
        // The casts below hold because each key's ContentFile returns its own type argument;
        // changing that type means changing the cast.
        var places = ((PlaceList)read[PlacesFile]).Places;
        var cargo = (CargoList)read[CargoFile];
        CargoValidator.CheckPlaces(cargo, places, Label(CargoFile));
        return new GameContent
        {
            Cars = ((CarRoster)read[CarsFile]).Cars,
            Roads = ((RoadList)read[RoadsFile]).Roads,
            Places = places,
            Cargo = cargo.Cargo,
            Ads = (AdsData)read[AdsFile],
            Service = (ServiceData)read[ServiceFile],
        };
    }

    public static IReadOnlyList<CarData> ParseCars(string json, string file) => Cars.Parse(json, file).Cars;

    public static IReadOnlyList<RoadData> ParseRoads(string json, string file) => Roads.Parse(json, file).Roads;

    public static IReadOnlyList<PlaceData> ParsePlaces(string json, string file) => Places.Parse(json, file).Places;

    public static AdsData ParseAds(string json, string file) => Ads.Parse(json, file);

    public static ServiceData ParseService(string json, string file) => Service.Parse(json, file);

    /// <summary>Reads a cargo list and holds it to the given places.</summary>
    public static IReadOnlyList<CargoData> ParseCargo(string json, string file, IReadOnlyList<PlaceData> places)
    {
        // The list's own check covers only colours, so the comparison with the places has to
        // follow it.
        var cargo = Cargo.Parse(json, file);
        CargoValidator.CheckPlaces(cargo, places, file);
        return cargo.Cargo;
    }

    private static string Label(string fileName) => "content/" + fileName;

    private static string ReadFile(string dir, string fileName)
    {
        var path = Path.Combine(dir, fileName);
        // Tested first because asking FileInfo for the length of a folder would report a missing
        // file instead.
        if (Directory.Exists(path)) throw new ContentException($"{Label(fileName)} is a folder, not a file");
        try
        {
            // A missing file throws FileNotFoundException here, an IOException, so it leaves as a
            // ContentException. The size is tested before any text is loaded: exactly 8 MB passes,
            // while 12,582,912 bytes is refused as 12.0 MB.
            var size = new FileInfo(path).Length;
            if (size > MaxFileBytes)
                throw new ContentException(string.Create(CultureInfo.InvariantCulture,
                    $"{Label(fileName)}: the file is {size / (1024 * 1024.0):F1} MB; a content file may be at most {MaxFileBytes / (1024 * 1024)} MB"));
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Label(fileName)}: cannot be read ({ex.Message})", ex);
        }
    }
}
