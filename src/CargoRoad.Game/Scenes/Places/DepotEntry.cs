using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// The claim and sell buttons of a place panel work on the trip's destination, so they are offered only on the
/// panel of the place where the car stands; elsewhere a line says to drive there. Until the game has a depot
/// scene they show, but cannot be pressed, and their help note says so.
/// </summary>
public sealed class DepotEntry : Behaviour
{
    public const string ClosedNote = "The depot opens soon: claiming and selling here come with it.";

    /// <summary>The place's name, as saved under "GO" when the car stands there.</summary>
    public string placeName = "";

    public IReadOnlyList<UiButton> buttons = [];

    /// <summary>Help notes of the buttons while they work, in button order.</summary>
    public IReadOnlyList<string> openNotes = [];

    /// <summary>Shown instead of the buttons when the car is elsewhere.</summary>
    public Entity? awayNote;

    /// <summary>The car stands at this place.</summary>
    public bool CarIsHere { get; private set; }

    /// <summary>The depot scene exists to go to.</summary>
    public bool DepotIsOpen { get; private set; }

    protected override void OnActivate()
    {
        CarIsHere = Stage.Prefs.GetString(SavedKeys.Go, SavedKeys.StartPlace) == placeName;
        DepotIsOpen = Stage.Scenes.Contains(SceneIds.Depot);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            button.Entity.SetActive(CarIsHere);
            button.Interactable = DepotIsOpen;
            if (button.Entity.Get<UiHelpNote>() is { } note)
                note.Text = DepotIsOpen && i < openNotes.Count ? openNotes[i] : ClosedNote;
        }
        awayNote?.SetActive(!CarIsHere);
    }
}
