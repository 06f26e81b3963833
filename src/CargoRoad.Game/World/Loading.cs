using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Ads;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>
/// The loading screen every planned scene change goes through: it counts a percentage up once per physics step,
/// lets an interstitial show near the end, then loads the scene.
/// </summary>
public class Loading : Behaviour
{
    /// <summary>From this share of the bar on, each step asks for an interstitial to be shown.</summary>
    public const float ShowAdsFrom = 0.8f;

    /// <summary>Label showing the load's percentage.</summary>
    public UiText? textPersen;
    /// <summary>Progress bar of the load; its range is set by the scene.</summary>
    public UiSlider? slider;
    /// <summary>The loading screen, hidden until a load starts.</summary>
    public Entity? scene;
    /// <summary>Last shown percentage, 0 to 100.</summary>
    public float persen;

    /// <summary>A scene change has started and the new scene's loading screen has not taken over yet.</summary>
    public static bool onLoading = false;
    /// <summary>The loading screen of the current scene, set on creation.</summary>
    public static Loading? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        scene?.SetActive(false);
        if (AdsManager.instance.IsAlive()) AdsManager.instance.RequestInters();
        onLoading = false;
    }

    /// <summary>Starts the load of scene <paramref name="indexScene"/>; the bar grows by <paramref name="Time"/> each step.</summary>
    public static void StartLoading(int indexScene, float Time)
    {
        // Every scene that changes scene has a loading screen; one without would be a scene fault.
        if (!instance.IsAlive() || !instance.IsActive) return;
        instance.StartRoutine(instance.Load(indexScene, Time), RoutineNames.Loading);
        onLoading = true;
    }

    private IEnumerator<Wait> Load(int Sceneindex, float time)
    {
        scene?.SetActive(true);
        var progress = 0f;
        Display(progress);
        yield return Wait.PhysicsStep;
        while (true)
        {
            progress += time;
            if (progress > 100)
            {
                EndLoading(Sceneindex);
                Stage.LoadScene(Sceneindex);
                yield break;
            }
            Display(progress);
            yield return Wait.PhysicsStep;
        }
    }

    private static void EndLoading(int index) => DontDestroy.Delete(index);

    private void Display(float progress)
    {
        persen = Math.Clamp(progress, 0, 100);
        if (textPersen != null) textPersen.Text = ((int)persen).ToString(CultureInfo.InvariantCulture) + "%";
        if (slider == null) return;
        slider.Value = progress;
        if (slider.NormalizedValue >= ShowAdsFrom && AdsManager.instance.IsAlive()) AdsManager.instance.ShowInters();
    }
}
