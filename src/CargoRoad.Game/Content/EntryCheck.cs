using System.Globalization;

namespace CargoRoad.Game.Content;

/// <summary>Checks on one entry of a content file; a failure names the file, the entry and the field.</summary>
internal readonly struct EntryCheck(string file, string entry)
{
    public ContentException Fail(string field, string problem) => new(ContentMessage.Of(file, entry, field, problem));

    public void Require(bool ok, string field, string problem)
    {
        if (!ok) throw Fail(field, problem);
    }

    public void Colour(string text, string field)
    {
        var ok = text is { Length: 7 } && text[0] == '#'
            && int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        Require(ok, field, "must be a colour like \"#RRGGBB\"");
    }
}
