/*
 * Adds a garage door behaviour and its button to the place's plain info panel, so that a press
 * closes the map in the home scene, and elsewhere saves the start place and loads the home scene.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// The home place's page: its plain info with the Go panel, and the way into the garage, where cars are bought,
/// upgraded and painted.
/// </summary>
public static class HomePanel
{
    public const string GarageCaption = "GARAGE";

    public static readonly Vector2 GarageSize = new(300, 60);

    public static HomePanelParts Build(Entity parent, PlaceInfoSpec setup)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(setup);
        // Checked before anything is built, so a refused place leaves no half-made panel under the
        // parent.
        if (setup.Place.Kind != PlaceKind.Home) throw new ArgumentException($"'{setup.Place.Name}' is not the home place", nameof(setup));
        var info = PlaceInfoPanel.Build(parent, setup);
        // Enter climbs from this panel's parent to find the map board, so the panel must stand
        // somewhere below the board for the map to close.
        var door = info.Add(new GarageDoor());
        var button = Kit.Button(info, new ButtonSpec
        {
            Name = "Garage button",
            Caption = GarageCaption,
            Place = Place.Centre(new(0, 10), GarageSize),
            Style = MapStyles.Neutral,
            Note = "GARAGE: into the home garage (through the loading screen): buy, upgrade and paint cars.",
            OnClick = door.Enter,
            Shortcuts = [ControlActions.IntoGarage.Shortcut()],
        });
        return new HomePanelParts { Root = info, Garage = button, Door = door };
    }
}
