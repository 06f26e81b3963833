using Raylib_cs;

namespace CargoRoad.Desktop.Install;

/// <summary>
/// The game's icon: a red truck carrying a crate on a sky-and-road tile, drawn with raylib's image calls (no
/// window needed). It is drawn at four times the largest size and scaled down, which smooths its edges.
/// </summary>
public static class TruckIcon
{
    /// <summary>The sizes desktops look for in the hicolor theme.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    private const int Canvas = 1024;

    private static readonly Color Sky = new(70, 120, 180, 255);
    private static readonly Color Road = new(60, 64, 72, 255);
    private static readonly Color Verge = new(46, 160, 80, 255);
    private static readonly Color Cab = new(200, 60, 50, 255);
    private static readonly Color Bed = new(230, 140, 30, 255);
    private static readonly Color Glass = new(170, 210, 240, 255);
    private static readonly Color Crate = new(170, 110, 55, 255);
    private static readonly Color CrateSlat = new(120, 74, 34, 255);
    private static readonly Color Tyre = new(28, 30, 34, 255);
    private static readonly Color Hub = new(150, 156, 166, 255);
    private static readonly Color Chassis = new(40, 42, 48, 255);

    /// <summary>The icon at the given size; the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var image = Raylib.GenImageColor(Canvas, Canvas, Color.Blank);
        DrawTile(ref image);
        DrawTruck(ref image);
        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    /// <summary>Writes the icon as a PNG file.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void WritePng(int size, string path)
    {
        var image = Draw(size);
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Gives the open window the icon, for task bars and window lists.</summary>
    public static void ShowOnWindow()
    {
        var image = Draw(64);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static void DrawTile(ref Image image)
    {
        // A square with round corners: two crossed bars and a circle in each corner.
        const int r = 180;
        RoundedBox(ref image, 0, 0, Canvas, Canvas, r, Sky);
        // The road fills the rounded bottom: the same corners, drawn over from the grass line down.
        RoundedBox(ref image, 0, 700 - r, Canvas, Canvas - 700 + r, r, Road);
        Raylib.ImageDrawRectangle(ref image, 0, 700 - r, Canvas, r, Sky);
        Raylib.ImageDrawRectangle(ref image, 0, 700, Canvas, 40, Verge);
    }

    private static void DrawTruck(ref Image image)
    {
        // The crate on the bed, with its slats.
        Raylib.ImageDrawRectangle(ref image, 190, 300, 300, 200, Crate);
        Raylib.ImageDrawRectangle(ref image, 190, 300, 300, 26, CrateSlat);
        Raylib.ImageDrawRectangle(ref image, 190, 387, 300, 26, CrateSlat);
        Raylib.ImageDrawRectangle(ref image, 190, 474, 300, 26, CrateSlat);
        Raylib.ImageDrawRectangle(ref image, 190, 300, 26, 200, CrateSlat);
        Raylib.ImageDrawRectangle(ref image, 464, 300, 26, 200, CrateSlat);
        // Bed, chassis, cab with its window, and the bonnet.
        Raylib.ImageDrawRectangle(ref image, 120, 500, 480, 90, Bed);
        Raylib.ImageDrawRectangle(ref image, 110, 580, 800, 50, Chassis);
        RoundedBox(ref image, 600, 300, 230, 310, 50, Cab);
        Raylib.ImageDrawRectangle(ref image, 780, 450, 130, 150, Cab);
        RoundedBox(ref image, 660, 345, 140, 110, 24, Glass);
        Raylib.ImageDrawRectangle(ref image, 880, 480, 30, 40, Glass);
        // Wheels with hubs.
        foreach (var x in new[] { 290, 760 })
        {
            Raylib.ImageDrawCircle(ref image, x, 640, 110, Tyre);
            Raylib.ImageDrawCircle(ref image, x, 640, 46, Hub);
        }
    }

    private static void RoundedBox(ref Image image, int x, int y, int width, int height, int r, Color color)
    {
        Raylib.ImageDrawRectangle(ref image, x + r, y, width - 2 * r, height, color);
        Raylib.ImageDrawRectangle(ref image, x, y + r, width, height - 2 * r, color);
        Raylib.ImageDrawCircle(ref image, x + r, y + r, r, color);
        Raylib.ImageDrawCircle(ref image, x + width - r - 1, y + r, r, color);
        Raylib.ImageDrawCircle(ref image, x + r, y + height - r - 1, r, color);
        Raylib.ImageDrawCircle(ref image, x + width - r - 1, y + height - r - 1, r, color);
    }
}
