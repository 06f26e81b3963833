using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Roadside;

/// <summary>
/// Keeps the drawn parts of a long road to what is near the view: a part farther than <see cref="Reach"/> from the
/// camera is switched off, so the renderer neither gathers nor sorts the ground and props of kilometres away. Only
/// the shown flags change, and only for the few parts that cross the reach; nothing with a collider is switched.
/// </summary>
public sealed class ShownNearView : Behaviour
{
    /// <summary>Metres either side of the camera kept shown: past half the widest view, with the widest prop.</summary>
    public const float Reach = 40f;

    /// <summary>A switched part and the stretch of x it covers.</summary>
    public readonly record struct Part(Entity Item, float Left, float Right)
    {
        /// <summary>A part that stands at its own x.</summary>
        public static Part At(Entity item) => new(item, item.LocalPosition.X, item.LocalPosition.X);
    }

    /// <summary>The camera whose x decides.</summary>
    public Entity? View { get; set; }

    public IReadOnlyList<Part> Parts { get; init; } = [];

    protected override void OnFrameEnd()
    {
        if (View == null) return;
        var x = View.Position.X;
        for (var i = 0; i < Parts.Count; i++)
        {
            var (item, left, right) = Parts[i];
            var near = x >= left - Reach && x <= right + Reach;
            if (item.ActiveSelf != near) item.SetActive(near);
        }
    }
}
