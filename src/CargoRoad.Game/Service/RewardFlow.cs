using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Service;

/// <summary>
/// What the two advertisement remedies share: the message panel set in the scene and the steps that show a
/// request's progress on it. Each flow keeps its own class-level copies and flags, so an outcome that one flow
/// did not ask for leaves the other's panel alone.
/// </summary>
public abstract class RewardFlow : Behaviour
{
    public const string LoadingText = "Loading...";
    public const string NoAdText = "Internet Not Connected";
    public const string FailedText = "Failed";

    public Entity? panelMessage;
    public UiText? textMessage;
    public UiButton? buttonX;

    /// <summary>Opens the panel on "Loading..." with the close button held until an outcome arrives.</summary>
    protected static void ShowLoading(Entity? panel, UiText? text, UiButton? close)
    {
        if (panel.IsAlive()) panel.SetActive(true);
        SetText(text, LoadingText);
        SetUsable(close, false);
    }

    /// <summary>Shows an outcome while the panel waits for one; otherwise nothing changes.</summary>
    protected static void ShowOutcome(ref bool waiting, UiText? text, UiButton? close, string message)
    {
        if (!waiting) return;
        SetText(text, message);
        SetUsable(close, true);
        waiting = false;
    }

    /// <summary>The advertisement was closed while the panel waited: the panel goes.</summary>
    protected static void CloseWaiting(ref bool waiting, Entity? panel, UiButton? close)
    {
        if (!waiting) return;
        if (panel.IsAlive()) panel.SetActive(false);
        SetUsable(close, true);
        waiting = false;
    }

    // The statics may name a panel of a scene that has gone; only a live one is touched.
    private static void SetText(UiText? text, string message)
    {
        if (text.IsAlive()) text.Text = message;
    }

    private static void SetUsable(UiButton? close, bool usable)
    {
        if (close.IsAlive()) close.Interactable = usable;
    }
}
