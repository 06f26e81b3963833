using CargoRoad.Engine.Core;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>The store gives back every value as the game last set it, with its type.</summary>
public sealed class StoreReadBackCheck(WatchedStore store) : ISoakCheck
{
    public string? AfterFrame(Stage stage)
    {
        foreach (var (key, wanted) in store.Written)
        {
            object found = wanted switch
            {
                int => store.GetInt(key, int.MinValue),
                float => store.GetFloat(key, float.NegativeInfinity),
                _ => store.GetString(key, "\0"),
            };
            if (!StoredValue.Same(found, wanted)) return $"'{key}' reads back {StoredValue.Show(found)}, the game set {StoredValue.Show(wanted)}";
        }
        return null;
    }
}
