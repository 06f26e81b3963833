/*
 * Horizontal placement choices for text; Left has value zero, so an unset field means Left.
 */
namespace CargoRoad.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
