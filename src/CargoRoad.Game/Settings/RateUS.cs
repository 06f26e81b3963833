using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>The rating control: opens the store's page of this game in the system's browser.</summary>
public class RateUS : Behaviour
{
    /// <summary>The store the game is listed in.</summary>
    public const string DefaultStoreHost = "store.cargoroad.app";

    /// <summary>Path of a game's details page on the store; the package id goes in its query.</summary>
    public const string DetailsPath = "/store/apps/details";

    /// <summary>This game's package id, taken from the app on creation.</summary>
    public string PakageName = "";

    /// <summary>The store's host name; a scene may point the rating elsewhere.</summary>
    public string StoreHost = DefaultStoreHost;

    /// <summary>Where the player reads that no browser could be opened.</summary>
    public UiText? Message;

    protected override void OnCreate() => PakageName = Stage.Services.App.PackageId;

    /// <summary>The details page of a package: its identifier escaped as the value of id.</summary>
    public static string DetailsAddress(string storeHost, string packageId)
    {
        ArgumentNullException.ThrowIfNull(storeHost);
        ArgumentNullException.ThrowIfNull(packageId);
        return $"{Uri.UriSchemeHttps}://{storeHost}{DetailsPath}?id={Uri.EscapeDataString(packageId)}";
    }

    public void RateUs()
    {
        var address = DetailsAddress(StoreHost, PakageName);
        if (!WebAddress.IsOpenable(address))
        {
            Stage.Log.Write($"Rating page not opened: '{address}' is no web address");
            Say($"The rating page has no valid address: {address}");
            return;
        }
        if (Stage.Services.UrlOpener.Open(address)) Say("");
        else Say(NoBrowserText(address));
    }

    public static string NoBrowserText(string address) => $"No browser could be opened: {address}";

    private void Say(string text)
    {
        if (Message != null) Message.Text = text;
    }
}
