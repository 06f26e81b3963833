/*
 * Puts static fields scattered over the driving, cargo, garage, world, service and ad classes back
 * to fixed starting values in one synchronous pass. The list is kept by hand, with no reflection,
 * so a static field added elsewhere keeps its old value until it gets a line here, and a changed
 * initial value must be changed here too. Object references are only dropped: no entity is
 * destroyed and no routine is stopped. The preference store is not touched, so saved progress
 * survives a reset.
 */
using CargoRoad.Game.Ads;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Service;
using CargoRoad.Game.World;

namespace CargoRoad.Game.State;

/// <summary>
/// The class-level fields behaviours share. They live on their owning classes; this puts every one of them back
/// to its app-start value, so a fresh run (or a test) never sees values left by an earlier one.
/// </summary>
public static class SharedState
{
    public static void Reset()
    {
        ButtonManager.gas = false;
        ButtonManager.brake = false;
        ButtonManager.nitro = false;
        ButtonManager.FrontDrive = false;
        ButtonManager.pto = false;
        ButtonManager.sliderValue = 0;

        Car.speed = 0;
        Car.rpm = 0;
        Car.currentGear = 0;
        Car.shiftDelay = 0;
        Car.instance = null;

        // Not all starting values are zero or false: the tank maximum is 100, FuelTime is 0.001
        // and lifeEngine is true. Clearing these like their neighbours would begin a run from a
        // different state.
        FuelBar.maxTankFuel = 100;
        FuelBar.FuelTime = 0.001f;
        FuelBar.fuelValue = 0;
        FuelBar.lifeEngine = true;
        FuelBar.instance = null;

        PanelMessage.instance = null;

        SpeedoMeter.overHeatSmoke = false;
        SpeedoMeter.instance = null;

        CameraFollow.distanceFront = 0;
        CameraFollow.distanceReverse = 0;

        BakBelakang.barangValue = null;
        TrailerValue.barang = null;
        TrailerValue.instance = null;
        Jangkar.jangkarValue = false;
        Jangkar.jangkar = false;
        Jangkar.instance = null;
        Finish.finishCar = false;

        // DontDestroy moves its holder and the car to this point on its first frame, so a scene
        // that writes no start of its own puts them at (0, 0).
        DontDestroy.x = 0;
        DontDestroy.y = 0;
        // Unlike DontDestroy.Delete, this leaves the carrier's entity alone. With null here
        // IsCarryingOn is false, so the next holder to start outside the home scene becomes the
        // carrier.
        DontDestroy.instance = null;
        Loading.onLoading = false;
        Loading.instance = null;
        DistanceKM.namePanel = null;
        DistanceKM.icon = null;
        DistanceKM.PanelGo = null;
        DistanceKM.textKm = null;
        // With icon null as well, DistanceKM measures from zero to zero: distance 0 falls in the
        // first band, giving 1 KM and scene 2.
        IconMaps.disTransform = System.Numerics.Vector2.Zero;
        GetNameMaps.getName = null;
        GetNameMaps.claim = false;
        GetNameMaps.generate = false;
        GetNameMaps.countBak = 0;
        GetNameMaps.countTrailer = 0;
        GetNameMaps.price = 0;
        GetNameMaps.instance = null;
        Scenes.Places.ProductionSites.instance = null;
        Scenes.Places.ProductionSites.progressAtLoad = "";
        // Zero is the field's value before a balance is put in it, not the 500 coins of a fresh
        // install in SavedKeys.StartCoins.
        Score.coin = 0;
        Score.berlian = 0;
        Score.timelife = false;
        Score.instance = null;

        CarOption.unlock = false;
        CarOption.instance = null;
        SelectCars.unlock = false;
        SelectCars.instance = null;
        NextButton.prevCars = 0;
        NextButton.prevTrailer = 0;
        UpGradeCar.priceUpgrade = 0;
        UpGradeCar.instance = null;
        ColorMenu.color = false;
        SetSuspension.suspension = false;
        TrailerButton.index = 0;
        TrailerButton.nextButton = false;
        TrailerButton.instance = null;
        JointCars.instance = null;
        BuyCars.instance = null;
        // An empty collection, not null, so code can count or loop over it before a menu fills it.
        TrailerMenu.valueTrailer = [];
        BuyCars.overheat = false;
        BuyCarUI.price = 0;
        BuyCarUI.power = 0;
        BuyCarUI.torque = 0;
        BuyCarUI.brake = 0;
        BuyCarUI.fuel = 0;
        BuyCarUI.instance = null;
        SelectCars.max = 0;
        TrailerMenu.instance = null;

        TimeLifeTime.instance = null;
        OverheatTime.instance = null;
        OverheatReward.textmessage = null;
        OverheatReward.panel = null;
        OverheatReward.xbutton = null;
        OverheatReward.cekAds = false;
        OverheatReward.earned = false;
        FuelReward.textmessage = null;
        FuelReward.panel = null;
        FuelReward.xbutton = null;
        FuelReward.cekAds = false;
        FuelReward.earned = false;

        AudioManager.scr = null;
        AudioManager.sfx = false;
        AudioManager.instance = null;
        MusicSound.Audio = null;

        AdsManager.useShowingBanner = false;
        AdsManager.instance = null;
        AdsManager.timeInters = false;
        AdmobAds.bannerView = null;
        AdmobAds.interstitial = null;
        AdmobAds.rewardedAd = null;
        AdmobAds.CekBanner = false;
        AdmobAds.Cekinters = false;
        AdmobAds.cekShowBanner = false;
        FanAds.cekBanner = false;
        FanAds.cekInterstitial = false;
        KestraAds.cekBanner = false;
        KestraAds.cekInters = false;
        KestraAds.cekBannerShow = false;
        RewardFlows.Delivered = null;
    }
}
