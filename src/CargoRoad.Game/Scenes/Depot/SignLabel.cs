using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Writes a zone's name over its sign: a HUD badge kept above the board as the camera moves, shown while the zone
/// is and the sign is on screen. The world's sprites carry no text, so the word rides on the HUD.
/// </summary>
public sealed class SignLabel : Behaviour
{
    /// <summary>The sign's board, whose top the badge sits on.</summary>
    public required Entity Sign { get; init; }

    public required Camera Camera { get; init; }

    public required UiRect Badge { get; init; }

    /// <summary>World height of the board's top above the sign's foot.</summary>
    public required float BoardTop { get; init; }

    protected override void OnFirstFrame() => OnFrameEnd();

    protected override void OnFrameEnd()
    {
        var canvas = Stage.Ui.CanvasSize;
        var foot = Sign.Position;
        var top = CanvasView.ToCanvas(Camera, canvas, new Vector3(foot.X, foot.Y + BoardTop, 0), Stage.Ui.BannerEdge);
        var size = Badge.Size;
        var at = new Vector2(top.X, top.Y - size.Y / 2 - 4);
        var onScreen = at.X - size.X / 2 >= 0 && at.X + size.X / 2 <= canvas.X && at.Y - size.Y / 2 >= 0 && at.Y + size.Y / 2 <= canvas.Y;
        var shown = Sign.ActiveInHierarchy && onScreen;
        if (Badge.Entity.ActiveSelf != shown) Badge.Entity.SetActive(shown);
        if (shown) Badge.PlaceAt(Vector2.Zero, at, size, new Vector2(0.5f, 0.5f));
    }
}
