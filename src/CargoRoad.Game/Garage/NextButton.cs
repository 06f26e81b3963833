using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The garage's two arrows: they step through the cars, or through the trailers while the trailer panel is open,
/// and rest while the paint or suspension panel is open. They never wrap around.
/// </summary>
public class NextButton : Behaviour
{
    /// <summary>Car index on display; set on the roster's first frame.</summary>
    public static int prevCars = 0;
    /// <summary>Trailer slot on display while the trailer panel is open.</summary>
    public static int prevTrailer = 0;

    public void Preveously()
    {
        if (TrailerButton.nextButton)
        {
            if (prevTrailer <= 0) return;
            prevTrailer -= 1;
            TrailerButton.instance?.ButtonAktiv(prevTrailer);
            return;
        }
        if (SetSuspension.suspension || ColorMenu.color) return;
        // Element 0 is never reached: the selectable cars start at 1.
        if (prevCars <= 1) return;
        prevCars -= 1;
        SelectCars.instance?.SetCars(prevCars);
    }

    public void Next()
    {
        if (TrailerButton.nextButton)
        {
            if (TrailerMenu.instance == null || prevTrailer >= TrailerMenu.instance.max - 1) return;
            prevTrailer += 1;
            TrailerButton.instance?.ButtonAktiv(prevTrailer);
            return;
        }
        if (SetSuspension.suspension || ColorMenu.color) return;
        if (prevCars >= SelectCars.max - 1) return;
        prevCars += 1;
        SelectCars.instance?.SetCars(prevCars);
    }
}
