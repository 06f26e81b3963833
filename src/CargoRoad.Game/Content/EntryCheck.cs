using System.Globalization;

namespace CargoRoad.Game.Content;

/// <summary>Checks on one entry of a content file; a failure names the file, the entry and the field.</summary>
internal readonly struct EntryCheck(string file, string entry)
{
    public ContentException Fail(string field, string problem) => new($"{file}: {entry}: {field} {problem}");

    public void Require(bool ok, string field, string problem)
    {
        if (!ok) throw Fail(field, problem);
    }

    /// <summary>An element of a list; the reader lets a null element through, the rules do not.</summary>
    public T Entry<T>(T? value, string field) where T : class => value ?? throw Fail(field, "must not be null");

    public void Finite(float value, string field) => Require(float.IsFinite(value), field, "must be a finite number");

    public void Positive(float value, string field)
    {
        Finite(value, field);
        Require(value > 0, field, "must be above 0");
    }

    public void NotNegative(float value, string field)
    {
        Finite(value, field);
        Require(value >= 0, field, "must be 0 or more");
    }

    /// <summary>Reads [x, y] pairs into points.</summary>
    public System.Numerics.Vector2[] Points(float[][] list, string field, int min, int max = int.MaxValue)
    {
        Require(list.Length >= min, field, $"needs at least {min} points");
        Require(list.Length <= max, field, $"may have at most {max} points");
        var points = new System.Numerics.Vector2[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var name = $"{field}[{i}]";
            var p = list[i];
            Require(p is { Length: 2 }, name, "must be a pair [x, y]");
            Finite(p[0], name);
            Finite(p[1], name);
            points[i] = new System.Numerics.Vector2(p[0], p[1]);
        }
        return points;
    }

    public void Colour(string text, string field)
    {
        var ok = text is { Length: 7 } && text[0] == '#'
            && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        Require(ok, field, "must be a colour like \"#RRGGBB\"");
    }
}
