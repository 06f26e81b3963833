using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// Root of a screen-space UI tree with a 1280×720 reference resolution; origin top left, y downward. Canvases with
/// a higher SortingOrder draw later and take pointer input first; equal orders go by scene order.
/// </summary>
public sealed class UiCanvas : Behaviour
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    public int SortingOrder { get; set; }

    /// <summary>
    /// The least canvas this canvas's screens are laid out to keep at a UI scale over 100 % (see CanvasFit); a
    /// HUD that needs its whole height says so, and the scale waits while it is shown.
    /// </summary>
    public Vector2 LeastScaledSize { get; set; } = CanvasFit.ScaledMinimum;

    public static ScreenRect ReferenceRect => new(0, 0, ReferenceSize.X, ReferenceSize.Y);
}
