using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Levels;

/// <summary>The floor and the four walls of a play area, the walls ready for the screen fit to move.</summary>
public sealed record PlayAreaWalls(Transform Floor, Transform Left, Transform Right, Transform Top, Transform Bottom);
