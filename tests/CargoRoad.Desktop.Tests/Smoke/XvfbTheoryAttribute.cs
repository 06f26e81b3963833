namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>A theory that needs a display: it runs under xvfb-run, or on $DISPLAY, and is reported skipped when neither exists.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!Display.Available) Skip = "no display: xvfb-run is not on PATH and DISPLAY is unset (install the xvfb package)";
    }
}
