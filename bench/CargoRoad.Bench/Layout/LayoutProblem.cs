namespace CargoRoad.Bench.Layout;

/// <summary>One broken layout rule on one screen at one window size.</summary>
public sealed record LayoutProblem(string Window, string Screen, string Kind, string Detail)
{
    public const string Outside = "outside";
    public const string Overlap = "overlap";
    public const string Covered = "covered";
    public const string TextOut = "text-out";
    public const string SmallText = "small-text";
    public const string LowContrast = "contrast";

    public override string ToString() => $"{Window} {Screen}: {Kind}: {Detail}";
}
