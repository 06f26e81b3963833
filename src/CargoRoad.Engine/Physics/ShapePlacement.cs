using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>Maps a point in a collider entity's local units into its host body's frame (scale, turn, shift).</summary>
internal readonly struct ShapePlacement
{
    private readonly float _cos;
    private readonly float _sin;

    public ShapePlacement(Vector2 position, float rotationDegrees, Vector2 scale)
    {
        Position = position;
        Scale = scale;
        var r = rotationDegrees * AetherMath.DegToRad;
        _cos = rotationDegrees == 0 ? 1 : MathF.Cos(r);
        _sin = rotationDegrees == 0 ? 0 : MathF.Sin(r);
    }

    public Vector2 Position { get; }

    public Vector2 Scale { get; }

    /// <summary>The larger of the two scale factors, for round shapes.</summary>
    public float UniformScale => Math.Max(Math.Abs(Scale.X), Math.Abs(Scale.Y));

    /// <summary>A mirrored scale turns polygon winding around.</summary>
    public bool Mirrors => Scale.X * Scale.Y < 0;

    public nkast.Aether.Physics2D.Common.Vector2 Map(Vector2 local)
    {
        var x = local.X * Scale.X;
        var y = local.Y * Scale.Y;
        return new(Position.X + x * _cos - y * _sin, Position.Y + x * _sin + y * _cos);
    }
}
