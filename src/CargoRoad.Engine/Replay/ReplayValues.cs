/*
 * Stores a list of named values as a count, then a key, a one-byte tag and a payload for each.
 * WriteList and ReadList loop over Write and Read, which mirror each other field by field. No
 * value's length is recorded, so a change to one side alone shifts everything read after it.
 */
using System.Numerics;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Replay;

/// <summary>How a named value is written in a replay: a type tag, then the value exactly.</summary>
internal static class ReplayValues
{
    /// <summary>
    /// These numbers go into the bytes, from Null as 0 to Pair as 5, so reordering them would
    /// change what existing recordings mean.
    /// </summary>
    private enum Tag : byte { Null, Int, Float, Text, Bool, Pair }

    public static void WriteList(BinaryWriter w, IReadOnlyList<SavedValue> values)
    {
        w.Write7BitEncodedInt(values.Count);
        foreach (var v in values) Write(w, v);
    }

    public static SavedValue[] ReadList(BinaryReader r)
    {
        var count = ReplayReader.Count(r, ReplayFormat.MaxValues, "saved values");
        var values = new SavedValue[count];
        for (var i = 0; i < count; i++) values[i] = Read(r);
        return values;
    }

    private static void Write(BinaryWriter w, SavedValue saved)
    {
        w.Write(saved.Key);
        switch (saved.Value)
        {
            case null:
                w.Write((byte)Tag.Null);
                break;
            case int i:
                w.Write((byte)Tag.Int);
                w.Write(i);
                break;
            case float f:
                w.Write((byte)Tag.Float);
                w.Write(f);
                break;
            case string s:
                w.Write((byte)Tag.Text);
                w.Write(s);
                break;
            case bool b:
                w.Write((byte)Tag.Bool);
                w.Write(b);
                break;
            case Vector2 p:
                w.Write((byte)Tag.Pair);
                w.Write(p.X);
                w.Write(p.Y);
                break;
            default:
                // A long or a double ends here, for example, with its key already written to the
                // stream.
                throw new ArgumentException($"'{saved.Key}' holds a {saved.Value.GetType().Name}, which a replay cannot keep", nameof(saved));
        }
    }

    private static SavedValue Read(BinaryReader r)
    {
        var key = r.ReadString();
        // The arms have no common type, so each value is boxed as its own: an int stays an int and
        // is not widened to float. A tag byte of 6 or more reaches the throwing arm.
        object? value = (Tag)r.ReadByte() switch
        {
            Tag.Null => null,
            Tag.Int => r.ReadInt32(),
            Tag.Float => r.ReadSingle(),
            Tag.Text => r.ReadString(),
            Tag.Bool => r.ReadBoolean(),
            Tag.Pair => new Vector2(r.ReadSingle(), r.ReadSingle()),
            var t => throw new InvalidDataException($"'{key}' has type {(byte)t}"),
        };
        return new SavedValue(key, value!);
    }
}
