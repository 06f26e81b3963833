using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Driving;

/// <summary>The dashboard's digital speed: <see cref="Car.speed"/> in whole km/h, the same value the speed needle shows.</summary>
public sealed class SpeedReadout : Behaviour
{
    private int _shown = -1;

    public UiText? Text { get; set; }

    protected override void OnFrameEnd()
    {
        if (Text == null) return;
        var kmh = (int)MathF.Round(MathF.Max(Car.speed, 0));
        // Only a new number makes a new string, so a steady speed costs nothing.
        if (kmh == _shown) return;
        _shown = kmh;
        Text.Text = kmh.ToString(CultureInfo.InvariantCulture);
    }
}
