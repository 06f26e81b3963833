using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Replay;

/// <summary>
/// Where a session ended: scene, the car's pose, coins, fuel and a hash of every saved key and value. Numbers
/// print in round-trip form, so two lines are equal exactly when the states are equal bit for bit.
/// </summary>
public sealed record ReplayEndState(int Scene, float X, float Y, float Angle, float Coins, float Fuel, string KeysHash, long Frames)
{
    public static ReplayEndState Of(Stage stage, long frames)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var car = stage.FindWithTag(Tags.Car);
        var keys = stage.Prefs is IPreferenceListing listing ? HashOf(listing.ListAll()) : "unlisted";
        return new ReplayEndState(stage.ActiveSceneIndex, car?.Position.X ?? float.NaN, car?.Position.Y ?? float.NaN,
            car?.Rotation ?? float.NaN, Score.coin, FuelBar.fuelValue, keys, frames);
    }

    /// <summary>SHA-256 over the keys in order, each with its type and exact value.</summary>
    public static string HashOf(IReadOnlyList<SavedValue> saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        var text = new StringBuilder();
        foreach (var (key, value) in saved)
        {
            var typed = value switch
            {
                int i => "i:" + i.ToString(CultureInfo.InvariantCulture),
                float f => "f:" + BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture),
                _ => "s:" + value,
            };
            text.Append(key.Length).Append(':').Append(key).Append('=').Append(typed.Length).Append(':').Append(typed).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"replay=ok scene={Scene} x={X:R} y={Y:R} angle={Angle:R} coins={Coins:R} fuel={Fuel:R} keys={KeysHash} frames={Frames}");
}
