using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Ads;

/// <summary>
/// Ad mediation: the one object the game asks for advertisements. It lives for the whole run; the copy every
/// later scene brings along removes itself. No network is plugged in yet, so requests are only counted.
/// </summary>
public class AdsManager : Behaviour
{
    public static bool useShowingBanner = false;
    public static AdsManager? instance;

    /// <summary>Interstitials asked to be made ready, one per loading screen.</summary>
    public int IntersRequests { get; private set; }

    /// <summary>Asks to show a ready interstitial, one per step of a loading bar from 80 % on.</summary>
    public int IntersShows { get; private set; }

    protected override void OnCreate() => LastingObject.Keep(ref instance, this);

    public void RequestInters() => IntersRequests++;

    public void ShowInters() => IntersShows++;
}
