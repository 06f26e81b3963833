using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// Where an element sits in its parent: an anchor point of the parent (fractions from its top left), an offset
/// from that point in canvas units (y down) and a size. The pivot defaults to the anchor, so
/// <c>Place.BottomRight(new(-16, -16), new(100, 60))</c> keeps the element's own bottom-right corner 16 units in
/// from the parent's. <see cref="Fill"/> covers the whole parent.
/// </summary>
public sealed record Place
{
    public static readonly Vector2 TopLeftPoint = new(0, 0);
    public static readonly Vector2 TopPoint = new(0.5f, 0);
    public static readonly Vector2 TopRightPoint = new(1, 0);
    public static readonly Vector2 LeftPoint = new(0, 0.5f);
    public static readonly Vector2 CentrePoint = new(0.5f, 0.5f);
    public static readonly Vector2 RightPoint = new(1, 0.5f);
    public static readonly Vector2 BottomLeftPoint = new(0, 1);
    public static readonly Vector2 BottomPoint = new(0.5f, 1);
    public static readonly Vector2 BottomRightPoint = new(1, 1);

    /// <summary>Covers the parent exactly.</summary>
    public static readonly Place Fill = new() { Fills = true };

    public Vector2 Anchor { get; init; } = CentrePoint;

    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; }

    /// <summary>The point of the element that sits at anchor + position; null means the anchor's own point.</summary>
    public Vector2? Pivot { get; init; }

    /// <summary>Stretches over the parent; anchor, position and size are then unused.</summary>
    public bool Fills { get; init; }

    public static Place TopLeft(Vector2 offset, Vector2 size) => At(TopLeftPoint, offset, size);

    public static Place Top(Vector2 offset, Vector2 size) => At(TopPoint, offset, size);

    public static Place TopRight(Vector2 offset, Vector2 size) => At(TopRightPoint, offset, size);

    public static Place Left(Vector2 offset, Vector2 size) => At(LeftPoint, offset, size);

    public static Place Centre(Vector2 offset, Vector2 size) => At(CentrePoint, offset, size);

    public static Place Right(Vector2 offset, Vector2 size) => At(RightPoint, offset, size);

    public static Place BottomLeft(Vector2 offset, Vector2 size) => At(BottomLeftPoint, offset, size);

    public static Place Bottom(Vector2 offset, Vector2 size) => At(BottomPoint, offset, size);

    public static Place BottomRight(Vector2 offset, Vector2 size) => At(BottomRightPoint, offset, size);

    public static Place At(Vector2 anchor, Vector2 offset, Vector2 size) => new() { Anchor = anchor, Position = offset, Size = size };

    public void ApplyTo(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (Fills) rect.FillParent();
        else rect.PlaceAt(Anchor, Position, Size, Pivot ?? Anchor);
    }
}
