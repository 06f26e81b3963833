namespace CargoRoad.Engine.UI;

public enum UiImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    /// <summary>Point up, base along the bottom edge of the rect.</summary>
    Triangle,
    /// <summary>A corner at the middle of each edge of the rect.</summary>
    Diamond,
}
