namespace CargoRoad.Engine.Platform.Ads;

/// <summary>
/// Where the networks' advertisements come from: it fills or refuses loads and puts advertisements on screen,
/// answering through the slot later, on any thread.
/// </summary>
public interface IAdServer
{
    void Load(AdSlot slot);

    /// <summary>Puts a loaded advertisement on screen; a full-screen one ends when the viewer closes it.</summary>
    void Show(AdSlot slot);

    /// <summary>Takes a banner off screen; it stays loaded.</summary>
    void Hide(AdSlot slot);

    /// <summary>The slot is no longer wanted.</summary>
    void Remove(AdSlot slot);
}
