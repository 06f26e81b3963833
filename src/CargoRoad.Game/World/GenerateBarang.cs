using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using static CargoRoad.Game.World.PanelText;

namespace CargoRoad.Game.World;

/// <summary>
/// The place panel of a production site: while it runs, a bar fills and each full bar adds a unit to the stock,
/// up to the capacity. Capacity and speed are bought in ten steps each; the stock is claimed at the depot.
/// The game keeps one lasting site per place that makes all the while; a shown panel lends it its labels.
/// </summary>
public class GenerateBarang : Behaviour
{
    /// <summary>Upgrades of each kind a site can take.</summary>
    public const int MaxUpgrades = 10;

    /// <summary>What one capacity upgrade adds, and what one speed upgrade adds to the rate.</summary>
    public const int UpgradeStep = 10;

    /// <summary>Shown on an upgrade button once its ten levels are bought.</summary>
    public const string MaxText = "MAX";

    /// <summary>The site's place name; also the base of its saved keys.</summary>
    public string nameBarang = "";
    /// <summary>Capacity: the stock at which production stops; the scene's value gives way to the saved one.</summary>
    public int max;
    /// <summary>Production rate in percent of a unit per second; the scene's value gives way to the saved one.</summary>
    public int speed;
    /// <summary>Label showing the stock.</summary>
    public UiText? textJumlah;
    /// <summary>The site's icon on the map.</summary>
    public Entity? icon;
    /// <summary>The site's Go panel.</summary>
    public Entity? PanelGo;
    /// <summary>The Go panel's distance label.</summary>
    public UiText? textKm;
    /// <summary>Label showing the capacity.</summary>
    public UiText? textMax;
    /// <summary>Label showing the rate.</summary>
    public UiText? textsec;
    /// <summary>Price of the next capacity upgrade, or <see cref="MaxText"/>.</summary>
    public UiText? textMaxButton;
    /// <summary>Price of the next speed upgrade, or <see cref="MaxText"/>.</summary>
    public UiText? textSecButton;
    /// <summary>Price of the next capacity upgrade; the scene sets the first one's.</summary>
    public int priceMax;
    /// <summary>Price of the next speed upgrade; the scene sets the first one's.</summary>
    public int priceSec;
    /// <summary>Price step of both upgrades, in coins.</summary>
    public int addPrice = 100;
    /// <summary>Capacity upgrades bought, 0 to 10; saved.</summary>
    public int maxBarang;
    /// <summary>Speed upgrades bought, 0 to 10; saved.</summary>
    public int maxSec;
    /// <summary>Label showing the progress of the unit in production, in percent.</summary>
    public UiText? textPersen;
    /// <summary>Progress bar of the unit in production; its range is set by the scene.</summary>
    public UiSlider? slider;
    /// <summary>Stock: units ready to claim; saved.</summary>
    public int value;
    /// <summary>Lives for the whole run without a page of its own, so it tells no Go panel about its place.</summary>
    public bool lasting;

    private Routine? _production;
    private string? _stockKey;

    protected override void OnFirstFrame()
    {
        var prefs = Stage.Prefs;
        value = prefs.GetInt(Key(SavedKeys.ProducedUnits));
        maxBarang = prefs.GetInt(Key(SavedKeys.BarangMax));
        maxSec = prefs.GetInt(Key(SavedKeys.BarangSec));
        max = prefs.GetInt(Key(SavedKeys.Max), max);
        speed = prefs.GetInt(Key(SavedKeys.Speed), speed);
        // A site running all game long makes its stock's save entry now rather than mid-drive at its first unit.
        if (lasting) prefs.SetInt(StockKey, value);
        if (value < max) StartProduction();
        Load();
        if (!lasting) Distance();
    }

    // The depot books stock out of the save while this site runs on: take the saved stock up, and start again
    // once a claim has made room in a full site.
    protected override void OnFrameEnd()
    {
        var saved = Stage.Prefs.GetInt(StockKey, value);
        if (saved != value)
        {
            value = saved;
            if (textJumlah != null) textJumlah.Text = Decimal(value);
        }
        if (value < max && _production is not { IsRunning: true }) StartProduction();
    }

    /// <summary>Writes every label the site has now: a panel that lends its labels shows the site at once.</summary>
    public void Refresh()
    {
        Show(textMaxButton, maxBarang > MaxUpgrades - 1 ? MaxText : Price(priceMax));
        Show(textSecButton, maxSec > MaxUpgrades - 1 ? MaxText : Price(priceSec));
        Show(textJumlah, Decimal(value));
        Show(textMax, MaxLabel(max));
        Show(textsec, SecLabel(speed));
        Show(textPersen, Decimal((int)Progress) + "%");
        slider?.SetValueWithoutNotify(Progress);
    }

    /// <summary>Progress of the unit in production, in percent; the next unit starts from it.</summary>
    public float Progress { get; internal set; }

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
        Show(textMaxButton, Price(priceMax));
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
        Show(textSecButton, Price(priceSec));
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

    public static string SecLabel(int rate) => Decimal(rate) + " %/s";

    private void Load()
    {
        if (maxBarang > MaxUpgrades - 1) Show(textMaxButton, MaxText);
        else
        {
            priceMax += maxBarang * addPrice;
            Show(textMaxButton, Price(priceMax));
        }
        if (maxSec > MaxUpgrades - 1) Show(textSecButton, MaxText);
        else
        {
            priceSec += maxSec * addPrice;
            Show(textSecButton, Price(priceSec));
        }
        Show(textJumlah, Decimal(value));
        Show(textMax, MaxLabel(max));
        Show(textsec, SecLabel(speed));
    }

    private void StartProduction() => _production = StartRoutine(Generate(), RoutineNames.Generate);

    private IEnumerator<Wait> Generate()
    {
        // A game started at a scene load (a replay) hands its sites the units they had in production then.
        var progress = Progress;
        // One routine from unit to unit, so a site running all game long makes no garbage; it ends once full.
        while (value < max)
        {
            // The rate is read at every step, so an upgrade speeds up the unit already in production.
            progress += Stage.Clock.DeltaTime * speed;
            Progress = progress;
            yield return Wait.PhysicsStep;
            slider?.SetValueWithoutNotify(progress);
            // Only with a page to show it: a site on the road formats nothing.
            if (textPersen != null) textPersen.Text = Decimal((int)progress) + "%";
            if (progress < 100) continue;
            // From the saved stock: a claim may have taken some since the last unit.
            value = Stage.Prefs.GetInt(StockKey, value) + 1;
            if (textJumlah != null) textJumlah.Text = Decimal(value);
            Stage.Prefs.SetInt(StockKey, value);
            // The next unit starts at zero, shown at once.
            progress = Progress = 0;
            slider?.SetValueWithoutNotify(0);
            if (textPersen != null) textPersen.Text = "0%";
        }
    }

    private string Key(string suffix) => SavedKeys.PlaceWith(nameBarang, suffix);

    // Read every frame, so made once.
    private string StockKey => _stockKey ??= Key(SavedKeys.ProducedUnits);
}
