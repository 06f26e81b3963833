using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The plate at the top of the depot's HUD: what this visit is for and how far it has come (items on board, the
/// booking, the sales), with a line under it that says what to do next.
/// </summary>
public static class DepotModePlate
{
    public static readonly System.Numerics.Vector2 Size = new(600, 56);

    /// <summary>In the top row between the MAP and camera buttons, where the canvas is wide enough.</summary>
    public static readonly Place Wide = Place.Top(new(0, 12), Size);

    /// <summary>On a narrow canvas: the row under the top one, right of the settings button.</summary>
    public static readonly Place Narrow = Place.TopRight(new(-16, 76), Size);

    public static DepotModePlateParts Build(Entity hudRoot, DepotModePlateSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var plate = Kit.Panel(hudRoot, new PanelSpec { Name = "Depot plate", Place = Wide });
        var hint = Kit.Label(plate, new LabelSpec { Name = "Depot hint", Place = Place.Top(new(0, 5), new(Size.X - 20, 16)), Style = Styles.Caption with { FontSize = 12 } });
        var mode = Kit.Label(plate, new LabelSpec
        {
            Name = "Depot mode",
            Place = Place.Bottom(new(0, -5), new(Size.X - 20, 26)),
            Style = Styles.Readout with { FontSize = 16 },
        });
        var (cargo, buyer) = LoadOf(setup.Places, setup.Place);
        var job = plate.Add(new DepotJobText
        {
            Claim = setup.Claim,
            Cargo = cargo,
            Buyer = buyer,
            Dock = setup.Dock,
            Mode = mode,
            Hint = hint,
        });
        return new DepotModePlateParts { Plate = plate, Mode = mode, Hint = hint, Job = job };
    }

    // What the place makes and who buys it, by its title; a place without either still reads.
    private static (string Cargo, string Buyer) LoadOf(IReadOnlyList<PlaceData> places, string? place)
    {
        var makes = places.FirstOrDefault(p => p.Name == place)?.Makes;
        if (makes == null) return ("cargo items", "the buyer");
        var buyer = places.FirstOrDefault(p => p.Name == makes.SoldTo)?.DisplayTitle ?? makes.SoldTo;
        return (makes.Cargo, buyer);
    }
}
