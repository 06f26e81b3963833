namespace CargoRoad.Game.Content;

/// <summary>The rule of the service file beside its ranges: a free repair always makes the car wait.</summary>
internal static class ServiceValidator
{
    public static void Check(ServiceData service, string file) =>
        new EntryCheck(file, "").Require(service.RepairWaitMinutes > 0, "repairWaitMinutes", "must be above 0");
}
