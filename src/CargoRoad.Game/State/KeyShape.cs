namespace CargoRoad.Game.State;

/// <summary>How the stored key text is formed from the catalogue text.</summary>
public enum KeyShape
{
    /// <summary>The text as it is.</summary>
    Plain,

    /// <summary>Text followed by a car index (or a car's trailer-menu index) in decimal.</summary>
    PerCar,

    /// <summary>Text followed by a place name.</summary>
    PlacePrefix,

    /// <summary>A place name followed by the text (an empty text gives the place name alone).</summary>
    PlaceSuffix,

    /// <summary>Text followed by a trailer-menu index and then a slot, both in decimal.</summary>
    TrailerSlot,

    /// <summary>The name of a scene object, used as is.</summary>
    ObjectName,

    /// <summary>Text followed by a road, a car and a cargo class: "Best Time Road2 car 1 empty".</summary>
    PerRun,
}
