using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// Marks a panel that opens inside a screen's own canvas (an offer over the road) as one that holds the focus while
/// shown: Tab, the arrows and the pad stay on its controls and never reach the screen under it.
/// </summary>
public sealed class UiFocusScope : Behaviour;
