using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared list of sprites.</summary>
public class SpriteListVariable : ClassListVariable<Sprite>
{
}
