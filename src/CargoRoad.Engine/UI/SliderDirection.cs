/*
 * Decides which end of a slider's track means Max: pressing a quarter from the left normalizes to
 * 0.25, or 0.75 with RightToLeft.
 */
namespace CargoRoad.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
}
