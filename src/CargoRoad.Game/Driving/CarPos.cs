using CargoRoad.Engine.Core;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Driving;

/// <summary>The scene's start marker: hands its position to the carried car's holder.</summary>
public class CarPos : Behaviour
{
    protected override void OnActivate()
    {
        var p = Entity.Position;
        DontDestroy.x = p.X;
        DontDestroy.y = p.Y;
    }
}
