/*
 * Selects which outline Sprite computes in world space.
 */
namespace CargoRoad.Engine.Rendering;

public enum SpriteShape
{
    Rectangle,
    /// <summary>
    /// Takes the same four-corner outline as Rectangle, ignoring CornerRadius.
    /// </summary>
    RoundedRectangle,
    Circle,
    Polygon,
}
