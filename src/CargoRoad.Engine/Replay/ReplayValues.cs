using System.Numerics;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Replay;

/// <summary>How a named value is written in a replay: a type tag, then the value exactly.</summary>
internal static class ReplayValues
{
    private const byte Null = 0;
    private const byte Int = 1;
    private const byte Float = 2;
    private const byte Text = 3;
    private const byte Bool = 4;
    private const byte Pair = 5;

    public static void WriteList(BinaryWriter w, IReadOnlyList<SavedValue> values)
    {
        w.Write7BitEncodedInt(values.Count);
        foreach (var v in values) Write(w, v);
    }

    public static SavedValue[] ReadList(BinaryReader r)
    {
        var count = r.Read7BitEncodedInt();
        if (count < 0) throw new InvalidDataException($"a count of {count}");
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
                w.Write(Null);
                break;
            case int i:
                w.Write(Int);
                w.Write(i);
                break;
            case float f:
                w.Write(Float);
                w.Write(f);
                break;
            case string s:
                w.Write(Text);
                w.Write(s);
                break;
            case bool b:
                w.Write(Bool);
                w.Write(b);
                break;
            case Vector2 p:
                w.Write(Pair);
                w.Write(p.X);
                w.Write(p.Y);
                break;
            default:
                throw new ArgumentException($"'{saved.Key}' holds a {saved.Value.GetType().Name}, which a replay cannot keep", nameof(saved));
        }
    }

    private static SavedValue Read(BinaryReader r)
    {
        var key = r.ReadString();
        object? value = r.ReadByte() switch
        {
            Null => null,
            Int => r.ReadInt32(),
            Float => r.ReadSingle(),
            Text => r.ReadString(),
            Bool => r.ReadBoolean(),
            Pair => new Vector2(r.ReadSingle(), r.ReadSingle()),
            var t => throw new InvalidDataException($"'{key}' has type {t}"),
        };
        return new SavedValue(key, value!);
    }
}
