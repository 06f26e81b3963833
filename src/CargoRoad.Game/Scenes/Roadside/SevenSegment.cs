using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Roadside;

/// <summary>
/// Digits drawn as bars, the way a road sign's numbers can be cut from strips: the world has no text, and a few
/// rectangles per digit batch with everything else.
/// </summary>
public static class SevenSegment
{
    public const float DigitWidth = 0.22f;
    public const float DigitHeight = 0.4f;
    public const float Stroke = 0.06f;
    public const float Gap = 0.08f;

    // Bars lit per digit, in the order top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly byte[] Lit = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>Width of a row of this many digits.</summary>
    public static float Width(int digits) => digits * DigitWidth + Math.Max(0, digits - 1) * Gap;

    /// <summary>The bars of a digit, 0 to 9.</summary>
    public static int Bars(int digit) => BitCount(Lit[digit]);

    /// <summary>Adds the digits of <paramref name="text"/> as sprites on the entity, centred on the point; other characters are skipped.</summary>
    public static void Add(Entity entity, string text, Vector2 centre, Color32 colour, int order)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(text);
        var left = centre.X - Width(text.Length) / 2;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is < '0' or > '9') continue;
            var x = left + i * (DigitWidth + Gap) + DigitWidth / 2;
            var lit = Lit[text[i] - '0'];
            for (var bar = 0; bar < 7; bar++)
            {
                if ((lit & (1 << bar)) == 0) continue;
                var (offset, size) = BarAt(bar);
                entity.Add(new Sprite { Size = size, Offset = new Vector2(x, centre.Y) + offset, Color = colour, SortingOrder = order });
            }
        }
    }

    private static (Vector2 Offset, Vector2 Size) BarAt(int bar)
    {
        const float w = DigitWidth / 2 - Stroke / 2;
        const float h = DigitHeight / 2 - Stroke / 2;
        var across = new Vector2(DigitWidth, Stroke);
        var down = new Vector2(Stroke, DigitHeight / 2 + Stroke / 2);
        return bar switch
        {
            0 => (new Vector2(0, h), across),
            1 => (new Vector2(w, h / 2), down),
            2 => (new Vector2(w, -h / 2), down),
            3 => (new Vector2(0, -h), across),
            4 => (new Vector2(-w, -h / 2), down),
            5 => (new Vector2(-w, h / 2), down),
            _ => (Vector2.Zero, across),
        };
    }

    private static int BitCount(byte b) => System.Numerics.BitOperations.PopCount(b);
}
