namespace ToyHeap.Game.Content.Levels;

/// <summary>One authored toy group: its asset name, title, unlock level, toy kinds and the kinds its unlock page shows.</summary>
public sealed record ToyGroupDefinition(string AssetName, string Title, int LevelToUnlock, string[] Kinds, string[] Showcase);
