namespace CargoRoad.Game.Content;

/// <summary>One data file of content/: its name, and how its text becomes checked data.</summary>
internal abstract class ContentFile(string name)
{
    public string Name { get; } = name;

    /// <summary>Reads and checks the text; <paramref name="label"/> names the file in messages.</summary>
    public abstract object Read(string json, string label);
}

/// <summary>A file read as <typeparamref name="T"/>, held to its members' limits, then checked by its validator.</summary>
internal sealed class ContentFile<T>(string name, Action<T, string> check) : ContentFile(name) where T : class
{
    public override object Read(string json, string label) => Parse(json, label);

    public T Parse(string json, string label)
    {
        var data = ContentJson.Deserialize<T>(json, label);
        ContentLimits.Check(data, label);
        check(data, label);
        return data;
    }
}
