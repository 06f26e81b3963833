/*
 * Casts rays along a row of a trigger area, a near block and a far block, and checks which is hit
 * for which layer mask.
 */
using System.Numerics;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void A_ray_finds_the_nearest_solid_collider_on_the_given_layers()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        s.Area("area", 1, 0, 0.5f, 2);
        var near = s.Block("near", 3, 0, 1, 2);
        near.Layer = 4;
        var far = s.Block("far", 6, 0, 1, 2);

        // The area at x = 1 is passed over as a trigger. The near block spans 2.5 to 3.5, so the
        // ray meets its left face.
        Assert.True(s.World.Raycast(Vector2.Zero, new Vector2(10, 0), out var hit));
        Assert.Same(near, hit.Collider.Entity);
        Assert.Equal(new Vector2(2.5f, 0), hit.Point, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(-1, 0), hit.Normal, new Vector2Comparer(0.01f));

        // The mask has every bit set but bit 4, the near block's layer.
        Assert.True(s.World.Raycast(Vector2.Zero, new Vector2(10, 0), out hit, layerMask: ~(1 << 4)));
        Assert.Same(far, hit.Collider.Entity);

        Assert.False(s.World.Raycast(Vector2.Zero, new Vector2(0, 10), out _));
        // A ray without length hits nothing and does not throw.
        Assert.False(s.World.Raycast(Vector2.Zero, Vector2.Zero, out _));
    }
}
