using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// A label that shows the coins held. It reads the one wallet value at every frame's end and rewrites itself when
/// that changed, so no purchase or sale has to remember which labels to refresh.
/// </summary>
public sealed class CoinLabel : Behaviour
{
    /// <summary>The text that shows the coins; its own entity's when none is given.</summary>
    public UiText? Label { get; set; }

    // NaN never equals a held amount, so the first frame always writes.
    private float _shown = float.NaN;

    protected override void OnActivate()
    {
        Label ??= Entity.Get<UiText>();
        _shown = float.NaN;
    }

    protected override void OnFrameEnd()
    {
        var coins = Money.Held(Stage);
        if (coins == _shown || Label is null) return;
        _shown = coins;
        Label.Text = Score.CoinText(coins);
    }
}
