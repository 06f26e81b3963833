using System.Numerics;

namespace CargoRoad.Engine.UI;

/// <summary>The four corners of a UI element on the canvas after rotation and scale, named by the unrotated rectangle.</summary>
public readonly record struct UiQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public Vector2 Center => (TopLeft + BottomRight) / 2;
}
