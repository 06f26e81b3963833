using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Driving;

/// <summary>The dashboard's digital speed: <see cref="Car.speed"/> in whole km/h, the same value the speed needle shows.</summary>
public sealed class SpeedReadout : Behaviour
{
    // Texts for the speeds a car reaches, made once, so the readout allocates nothing while driving.
    private static readonly string[] Texts = Enumerable.Range(0, 300).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private int _shown = -1;

    public UiText? Text { get; set; }

    protected override void OnFrameEnd()
    {
        if (Text == null) return;
        var kmh = (int)MathF.Round(MathF.Max(Car.speed, 0));
        if (kmh == _shown) return;
        _shown = kmh;
        Text.Text = kmh < Texts.Length ? Texts[kmh] : kmh.ToString(CultureInfo.InvariantCulture);
    }
}
