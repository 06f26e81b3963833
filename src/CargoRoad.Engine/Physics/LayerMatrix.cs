/*
 * Holds one 32-bit mask per layer, where bit b of row a answers for the pair; Set writes both
 * mirrored bits, so Get reads only one row.
 */
namespace CargoRoad.Engine.Physics;

/// <summary>A symmetric yes/no table over the 32 layers; everything is on until switched off.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _rows = new uint[32];

    public LayerMatrix() => Array.Fill(_rows, uint.MaxValue);

    public bool Get(int a, int b) => (_rows[a] & (1u << b)) != 0;

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(int a, int b, bool on)
    {
        // Both are checked before any write, because shift counts wrap at 32 and b = 32 would
        // silently change bit 0.
        Check(a);
        Check(b);
        if (Get(a, b) == on) return false;
        if (on)
        {
            _rows[a] |= 1u << b;
            _rows[b] |= 1u << a;
        }
        else
        {
            _rows[a] &= ~(1u << b);
            _rows[b] &= ~(1u << a);
        }
        return true;
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layer must be 0 to 31");
    }
}
