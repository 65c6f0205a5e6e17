namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>What one transition entry tweens.</summary>
public enum UITransitionType
{
    MoveX = 0,
    MoveY = 1,
    RotateZ = 2,
    Zoom = 3,
    Fade = 4,
}
