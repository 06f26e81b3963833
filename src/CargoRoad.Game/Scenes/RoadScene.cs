using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// A road scene: terrain, the whole roster as the car set (one shown), the start marker, the finish flag, the
/// loose-cargo holder, camera and scenery, and the driving HUD.
/// </summary>
public static class RoadScene
{
    public const string FinishTag = "Finish";
    public const string LooseCargoTag = "Barang Value";

    /// <summary>Height of the car's origin above the ground at the start.</summary>
    public const float StartClearance = 1.3f;

    public static Action<Stage> Builder(GameContent content, RoadData road)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(road);
        return stage => Build(stage, content, road);
    }

    public static void Build(Stage stage, GameContent content, RoadData road)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(road);
        var profile = TerrainProfile.From(road);
        var start = new Vector3(road.StartX, profile.HeightAt(road.StartX) + StartClearance, 0);

        stage.AddRoot(TerrainBuilder.Build(profile));
        var camera = stage.AddRoot(SceneryBuilder.Build(start, road.FinishX - road.StartX));
        stage.AddRoot(new Entity(LooseCargoTag, LooseCargoTag));

        var marker = new Entity("Car Pos") { LocalPosition = start };
        marker.Add<CarPos>();
        stage.AddRoot(marker);

        var set = new Entity("Car Set");
        var cars = content.Cars.Select(data => set.AddChild(CarBuilder.Build(data, start))).ToArray();
        set.Add(new CarActiv { Cars = cars });
        stage.AddRoot(set);

        stage.AddRoot(FinishFlag(road.FinishX, profile.HeightAt(road.FinishX)));
        DrivingHud.Build(stage, camera.Get<CameraFollow>());
    }

    private static Entity FinishFlag(float x, float groundY)
    {
        var flag = new Entity("Finish", FinishTag) { LocalPosition = new Vector3(x, groundY, 0) };
        // Tall enough that a car on any wheel or jump crosses it.
        flag.Add(new BoxCollider { Size = new Vector2(1, 12), Offset = new Vector2(0, 6), IsTrigger = true });
        AddPart(flag, "Left Pole", new Vector2(0.15f, 4.2f), new Vector2(-2.6f, 2.1f), new Color32(235, 235, 235), 5);
        AddPart(flag, "Right Pole", new Vector2(0.15f, 4.2f), new Vector2(2.6f, 2.1f), new Color32(235, 235, 235), 5);
        AddPart(flag, "Banner", new Vector2(5.4f, 0.9f), new Vector2(0, 3.9f), new Color32(200, 30, 40), 6);
        // A checkered strip across the banner.
        for (var i = 0; i < 12; i++)
        {
            var colour = i % 2 == 0 ? Color32.White : new Color32(20, 20, 20);
            AddPart(flag, "Check " + i, new Vector2(0.4f, 0.3f), new Vector2(-2.2f + i * 0.4f, 3.65f), colour, 7);
        }
        return flag;
    }

    private static void AddPart(Entity flag, string name, Vector2 size, Vector2 offset, Color32 colour, int order)
    {
        flag.AddChild(new Entity(name)).Add(new Sprite { Size = size, Offset = offset, Color = colour, SortingOrder = order });
    }
}
