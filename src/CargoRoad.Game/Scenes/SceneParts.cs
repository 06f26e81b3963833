namespace CargoRoad.Game.Scenes;

/// <summary>What a registered scene's builder made: each scene has its own record deriving from this one.</summary>
public abstract record SceneParts;
