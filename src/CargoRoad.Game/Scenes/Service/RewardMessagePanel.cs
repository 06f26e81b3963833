using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Service;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>
/// Builds the message panel an advertisement remedy opens, and the flow behind it on the always-shown
/// <paramref name="holder"/>, since a hidden panel would never hear its activation.
/// </summary>
public static class RewardMessagePanel
{
    public static readonly System.Numerics.Vector2 Size = new(440, 84);

    public static RewardMessageParts Build<TFlow>(Entity holder, RewardMessageSpec setup) where TFlow : RewardFlow<TFlow>, new()
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(setup);
        var place = setup.Place;
        var root = Kit.Panel(holder, new PanelSpec { Name = typeof(TFlow).Name + " message", Place = place, Style = Styles.Message });
        // Like the offers it answers: while it shows, the keys and the pad serve it, so a pad alone reaches CLOSE.
        root.Add<UiFocusScope>();
        Kit.Label(root, new LabelSpec { Name = "Caption", Text = "ADVERTISEMENT", Place = Place.TopLeft(new(20, 12), new(260, 16)), Style = Styles.SmallCaption with { Alignment = TextAlignment.Left } });
        var text = Kit.Label(root, new LabelSpec
        {
            Name = "Message",
            Text = RewardTexts.Loading,
            Place = Place.BottomLeft(new(20, -14), new(280, 32)),
            Style = Styles.Readout with { FontSize = 19, Alignment = TextAlignment.Left },
        });
        // It only closes the panel: the remedy may be tried again from the offers.
        var button = Kit.Button(root, new ButtonSpec
        {
            Name = "Close message",
            Caption = "CLOSE",
            Place = Place.Right(new(-16, 0), new(108, 52)),
            Style = Styles.CameraButton,
            OnClick = () => root.SetActive(false),
            Shortcuts = [setup.Close],
        });
        root.SetActive(false);
        holder.Add(new TFlow { panelMessage = root, textMessage = text, buttonX = button });
        return new RewardMessageParts { Root = root, Text = text, Close = button };
    }
}
