using CargoRoad.Game.Service;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>What the repair offers say, on the road's overheat panel and on the garage's repair countdown alike.</summary>
internal static class RepairTexts
{
    public const string PayName = "Repair now";

    public const string PayCaption = "REPAIR NOW";

    public const string AdName = "Repair ad";

    public const string AdCaption = "WATCH AD";

    public const string CloseAdMessage = "Close the repair advertisement message";

    /// <summary>The paid repair's price as the wallet writes it ("$2 000"), from the price itself.</summary>
    public static readonly string Cost = Money.Coins(OverheatTime.RepairPrice);
}
