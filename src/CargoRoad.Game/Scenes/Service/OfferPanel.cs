using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>
/// Builds a panel of remedies. The coins held stand beside the title, since every paid offer is weighed against
/// them; the panel's own wallet loads them when it opens.
/// </summary>
public static class OfferPanel
{
    /// <summary>
    /// Shared with OverheatCountdownPanel, whose two buttons take the same height; the hint under
    /// the row also moves with it.
    /// </summary>
    public const float ButtonHeight = 56;

    private const float Pad = 20;
    private const float Gap = 12;

    public static OfferPanelParts Build(Entity parent, OfferPanelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var root = Kit.Panel(parent, new PanelSpec { Name = setup.Name, Place = setup.Place, Note = setup.Note, Style = Styles.Message });
        // The car stands while an offer is up: the keys and the pad serve the offer.
        root.Add<UiFocusScope>();
        var size = setup.Place.Size;
        var inner = size.X - 2 * Pad;
        Kit.Label(root, new LabelSpec
        {
            Name = "Title",
            Text = setup.Title,
            Place = Place.TopLeft(new(Pad, 8), new(inner - 170, 36)),
            Style = setup.TitleStyle with { FontSize = 26, Alignment = TextAlignment.Left },
        });
        var coins = Kit.Coins(root, new LabelSpec
        {
            Name = "Coins",
            Text = Score.CoinText(0),
            Place = Place.TopRight(new(-Pad, 12), new(160, 28)),
            Style = Styles.Readout with { FontSize = 20, Color = Palette.Automatic, Alignment = TextAlignment.Right },
        });
        var text = Kit.Label(root, new LabelSpec { Name = "Message", Text = setup.Text, Place = Place.Top(new(0, 46), new(inner, 24)), Style = Styles.Body with { FontSize = 18 } });
        // The hint line also says why a paid offer did nothing.
        var hint = Kit.Notice(root, new LabelSpec { Name = "Hint", Text = setup.Hint, Place = Place.Top(new(0, 76 + ButtonHeight + 6), new(inner, 22)), Style = Styles.Hint with { FontSize = 15 } });
        var buttons = Offers(root, setup.Offers, inner, top: 76, hint);
        var wallet = root.Add(new Score { textCoin = coins });
        root.SetActive(false);
        return new OfferPanelParts { Root = root, Offers = buttons, Text = text, Wallet = wallet, Coins = coins, Hint = hint };
    }

    // The offers side by side in one row, in the order given.
    private static List<UiButton> Offers(Entity root, IReadOnlyList<OfferSpec> offers, float inner, float top, NoticeLine hint)
    {
        var count = offers.Count;
        var width = (inner - (count - 1) * Gap) / count;
        var buttons = new List<UiButton>(count);
        for (var i = 0; i < count; i++)
        {
            var offer = offers[i];
            var x = (i - (count - 1) / 2f) * (width + Gap);
            buttons.Add(PlacePanelFrame.PriceButton(root, new ButtonSpec
            {
                Name = offer.Name,
                Caption = offer.Caption,
                Place = Place.Top(new(x, top), new(width, ButtonHeight)),
                Style = offer.Style,
                Note = offer.Note,
                OnClick = offer.OnClick,
                Shortcuts = [ButtonSpec.Click(offer.KeyLabel, [offer.Key])],
            }, offer.Price, offer.Coins is { } coins ? new PriceSpec { Price = () => coins, Notice = hint } : null).Button);
        }
        return buttons;
    }
}
