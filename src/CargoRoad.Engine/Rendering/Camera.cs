using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Rendering;

/// <summary>
/// An axis-aligned orthographic view centred on its entity's world position. Screen coordinates are pixels of the
/// viewport with the origin at the top left and y growing downward; world y grows upward.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _orthographicSize = 5;
    private Vector2 _viewportSize = new(1280, 720);

    /// <summary>Half the view height in world units; kept above zero.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!float.IsFinite(value)) return;
            _orthographicSize = Math.Max(value, 0.001f);
        }
    }

    public Color32 BackgroundColor { get; set; } = new(90, 160, 220);

    /// <summary>
    /// Colour at the top of the view, or null for a plain background: the background then runs from it down to
    /// <see cref="BackgroundColor"/> over the top <see cref="SkyReach"/> of the view.
    /// </summary>
    public Color32? SkyTopColor { get; set; }

    private float _skyReach = 0.5f;

    /// <summary>
    /// A shift of the drawn view from the entity's position, in world units, for a shake: only the picture moves;
    /// the camera's position, and every conversion between screen and world, stay where the game put them.
    /// </summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>Share of the view's height, from the top, over which the sky's colours run; 0 to 1.</summary>
    public float SkyReach
    {
        get => _skyReach;
        set => _skyReach = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : _skyReach;
    }

    /// <summary>Viewport in pixels; the host sets it from the window.</summary>
    public Vector2 ViewportSize
    {
        get => _viewportSize;
        set
        {
            if (!(value.X > 0) || !(value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            _viewportSize = value;
        }
    }

    public float Aspect => _viewportSize.X / _viewportSize.Y;

    public float PixelsPerUnit => _viewportSize.Y / (2 * _orthographicSize);

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(_orthographicSize * Aspect, _orthographicSize);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var centre = Entity.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            centre.X + (screen.X - _viewportSize.X / 2) / ppu,
            centre.Y - (screen.Y - _viewportSize.Y / 2) / ppu,
            0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Entity.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            _viewportSize.X / 2 + (world.X - centre.X) * ppu,
            _viewportSize.Y / 2 - (world.Y - centre.Y) * ppu);
    }

    /// <summary>The first active camera in scene order, or null.</summary>
    /// <remarks>Indexed loops: a foreach over the read-only lists boxes an enumerator per entity, every frame.</remarks>
    public static Camera? Main(Stage stage)
    {
        var roots = stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstActive(roots[i]) is { } found) return found;
        }
        return null;
    }

    private static Camera? FirstActive(Entity e)
    {
        if (!e.ActiveSelf) return null;
        var behaviours = e.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Camera { IsActive: true } c) return c;
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstActive(children[i]) is { } found) return found;
        }
        return null;
    }
}
