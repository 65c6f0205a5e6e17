using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Keeps a level fitted to its window. The camera, the bar, the walls and their border are fitted as soon as the
/// level is built, before its first frame is drawn, and again in any frame whose screen size differs from the last
/// fit (a desktop window can be resized during play); then the boxed toys move with the bar and every toy left
/// outside the new walls is pulled back in, so the pile stays whole and on screen.
/// </summary>
public class FollowScreenSize : Component
{
    /// <summary>Shapes the play area and zooms the camera first, so the bar and the walls fit the new frame.</summary>
    public LevelFrameFit? frame;
    public ToyBoxGroupAdjustPositionFollowScreen? barAdjustor;
    public AdjustWallFollowVisibleAreaAndCamera? wallAdjustor;
    public PlayAreaBorder? border;
    public ToyViewClassListVariable? activeToyListVar;
    public ToyViewClassListVariable? toyInBoxesListVar;

    /// <summary>How far inside the walls a pulled-in toy's middle is put: half a toy.</summary>
    public float toyMargin = 0.5f;

    public bool isFailedConfig;
    private int _fittedWidth;
    private int _fittedHeight;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    // The scene wires this after the camera, the HUD and the bar, so they are all enabled by now.
    protected override void OnEnable()
    {
        if (!isFailedConfig) Fit();
    }

    protected override void LateUpdate()
    {
        if (isFailedConfig || (Screen.Width == _fittedWidth && Screen.Height == _fittedHeight)) return;
        // A minimised window has no size: the level keeps the fit it had.
        if (Screen.Width <= 0 || Screen.Height <= 0) return;

        var bar = barAdjustor!.mainTransform;
        var barBefore = bar.IsAlive() ? bar.Position : Vector3.Zero;
        Fit();
        if (bar.IsAlive()) MoveBoxedToys(bar.Position - barBefore);
        PullPileInside();
    }

    private void Fit()
    {
        _fittedWidth = Screen.Width;
        _fittedHeight = Screen.Height;
        if (frame != null) frame.Fit();
        barAdjustor!.RefitNow();
        wallAdjustor!.AdjustWallPosition();
        border!.FitToWalls();
    }

    private void MoveBoxedToys(Vector3 shift)
    {
        if (shift == Vector3.Zero) return;
        var boxed = toyInBoxesListVar!.Value;
        for (int i = 0; i < boxed.Count; i++)
            if (boxed[i].IsAlive()) boxed[i]!.Transform.Position += shift;
    }

    // Walls moved onto toys would leave them inside a wall or beyond it: such toys are put back inside, and
    // every toy is woken so the walls push the pile into place.
    private void PullPileInside()
    {
        if (!wallAdjustor!.wallLeft.IsAlive() || !wallAdjustor.wallRight.IsAlive()
            || !wallAdjustor.wallTop.IsAlive() || !wallAdjustor.wallBottom.IsAlive()) return;
        float left = wallAdjustor.wallLeft.Position.X, right = wallAdjustor.wallRight.Position.X;
        float bottom = wallAdjustor.wallBottom.Position.Y, top = wallAdjustor.wallTop.Position.Y;
        var ground = activeToyListVar!.Value;
        for (int i = 0; i < ground.Count; i++)
        {
            var toy = ground[i];
            if (!toy.IsAlive()) continue;
            var at = toy.Transform.Position;
            var inside = InsideWalls.Clamp(at, left, right, bottom, top, toyMargin);
            if (inside != at) toy.Transform.Position = inside;
            if (toy.mainRigid.IsAlive()) toy.mainRigid.WakeUp();
        }
    }
}
