using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using static CargoRoad.Game.World.PanelText;

namespace CargoRoad.Game.World;

/// <summary>
/// The place panel of a production site: while it runs, a bar fills and each full bar adds a unit to the stock,
/// up to the capacity. Capacity and speed are bought in ten steps each; the stock is claimed at the depot.
/// </summary>
public class GenerateBarang : Behaviour
{
    /// <summary>Upgrades of each kind a site can take.</summary>
    public const int MaxUpgrades = 10;

    /// <summary>What one capacity upgrade adds, and what one speed upgrade adds to the rate.</summary>
    public const int UpgradeStep = 10;

    public const string MaxText = "MAX";

    public string nameBarang = "";
    public int max;
    public int speed;
    public UiText? textJumlah;
    public Entity? icon;
    public Entity? PanelGo;
    public UiText? textKm;
    public UiText? textMax;
    public UiText? textsec;
    public UiText? textMaxButton;
    public UiText? textSecButton;
    public int priceMax;
    public int priceSec;
    public int addPrice = 100;
    public int maxBarang;
    public int maxSec;
    public UiText? textPersen;
    public UiSlider? slider;
    public int value;

    protected override void OnFirstFrame()
    {
        var prefs = Stage.Prefs;
        value = prefs.GetInt(Key(SavedKeys.ProducedUnits));
        maxBarang = prefs.GetInt(Key(SavedKeys.BarangMax));
        maxSec = prefs.GetInt(Key(SavedKeys.BarangSec));
        max = prefs.GetInt(Key(SavedKeys.Max), max);
        speed = prefs.GetInt(Key(SavedKeys.Speed), speed);
        if (value < max) StartProduction();
        Load();
        Distance();
    }

    public void Distance() => FeedGoPanel(nameBarang, textKm, icon, PanelGo);

    public void BuyMAX()
    {
        if (maxBarang > MaxUpgrades - 1)
        {
            Show(textMaxButton, MaxText);
            return;
        }
        if (Score.coin < priceMax) return;
        Score.coin -= priceMax;
        maxBarang += 1;
        // Each step costs more than the last by the new count times the step price.
        priceMax += maxBarang * addPrice;
        max += UpgradeStep;
        Show(textMax, MaxLabel(max));
        Show(textMaxButton, Decimal(priceMax));
        Stage.Prefs.SetInt(Key(SavedKeys.BarangMax), maxBarang);
        Stage.Prefs.SetInt(Key(SavedKeys.Max), max);
        Score.SaveCoins(Stage);
        if (maxBarang == MaxUpgrades) Show(textMaxButton, MaxText);
    }

    public void BuySec()
    {
        if (maxSec > MaxUpgrades - 1)
        {
            Show(textSecButton, MaxText);
            return;
        }
        if (Score.coin < priceSec) return;
        Score.coin -= priceSec;
        maxSec += 1;
        // Replaced, not raised: the next step costs the new count times the step price.
        priceSec = maxSec * addPrice;
        speed += UpgradeStep;
        Show(textsec, SecLabel(speed));
        Show(textSecButton, Decimal(priceSec));
        Stage.Prefs.SetInt(Key(SavedKeys.BarangSec), maxSec);
        Stage.Prefs.SetInt(Key(SavedKeys.Speed), speed);
        Score.SaveCoins(Stage);
        if (maxSec == MaxUpgrades) Show(textSecButton, MaxText);
    }

    public void Claim()
    {
        GetNameMaps.claim = true;
        GetNameMaps.generate = true;
        Loading.StartLoading(SceneIds.Depot, 1);
    }

    public static string MaxLabel(int capacity) => Decimal(capacity) + " MAX";

    public static string SecLabel(int rate) => Decimal(rate) + " SEC";

    private void Load()
    {
        if (maxBarang > MaxUpgrades - 1) Show(textMaxButton, MaxText);
        else
        {
            priceMax += maxBarang * addPrice;
            Show(textMaxButton, Decimal(priceMax));
        }
        if (maxSec > MaxUpgrades - 1) Show(textSecButton, MaxText);
        else
        {
            priceSec += maxSec * addPrice;
            Show(textSecButton, Decimal(priceSec));
        }
        Show(textJumlah, Decimal(value));
        Show(textMax, MaxLabel(max));
        Show(textsec, SecLabel(speed));
    }

    private void StartProduction() => StartRoutine(Generate(), RoutineNames.Generate);

    private IEnumerator<Wait> Generate()
    {
        if (value >= max) yield break;
        var progress = 0f;
        while (true)
        {
            // The rate is read at every step, so an upgrade speeds up the unit already in production.
            progress += Stage.Clock.DeltaTime * speed;
            yield return Wait.PhysicsStep;
            slider?.SetValueWithoutNotify(progress);
            Show(textPersen, Decimal((int)progress) + "%");
            if (progress >= 100)
            {
                value += 1;
                Show(textJumlah, Decimal(value));
                Stage.Prefs.SetInt(Key(SavedKeys.ProducedUnits), value);
                StartProduction();
                yield break;
            }
        }
    }

    private string Key(string suffix) => SavedKeys.PlaceWith(nameBarang, suffix);
}
