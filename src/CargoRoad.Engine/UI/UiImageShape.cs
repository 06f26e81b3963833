/*
 * Selects the outline a UiImage fills over its rect, Rectangle unless set otherwise.
 */
namespace CargoRoad.Engine.UI;

public enum UiImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
