using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The truck bed's area: items that settle in it ride in the bed's load container and are counted; the bed dims
/// while it holds cargo.
/// </summary>
public class BakBelakang : Behaviour
{
    /// <summary>Alpha of the bed while loaded, so the cargo inside shows through.</summary>
    public static readonly byte LoadedAlpha = Color32.ToByte(0.7f * 255);

    /// <summary>The truck bed area's own sprite, found on creation.</summary>
    public Sprite? render;
    /// <summary>Where taken cargo rides: the first object tagged "Bak Value", found on creation.</summary>
    public Entity? barang;

    /// <summary>The scene's holder of loose cargo; items leaving the bed go back to it.</summary>
    public static Entity? barangValue;

    protected override void OnCreate()
    {
        render = Entity.Get<Sprite>();
        barang = Stage.FindWithTag(Tags.BedLoad);
    }

    protected override void OnTriggerStay(Entity other)
    {
        if (Jangkar.Busy || other.Tag != Tags.CargoItem) return;
        Barang.MoveUnder(other, barang);
        if (barang == null || barang.ChildCount == 0) return;
        GetNameMaps.countBak = barang.ChildCount;
        Tint(LoadedAlpha);
    }

    protected override void OnTriggerExit(Entity other)
    {
        if (other.Tag != Tags.CargoItem) return;
        if (!Jangkar.Busy) Barang.MoveUnder(other, barangValue);
        if (barang != null && barang.ChildCount == 0) Tint(255);
    }

    private void Tint(byte alpha)
    {
        if (render != null) render.Color = render.Color.WithAlpha(alpha);
    }
}
