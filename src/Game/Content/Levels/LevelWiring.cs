using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content.Levels;

/// <summary>
/// Connects a level scene's spawner, screen fit and elevation reference to the shared assets of
/// <see cref="LevelAssets"/>: what an editor would have wired. Scene objects (the bar and its anchors, the
/// walls) and tuning values stay with the scene.
/// </summary>
public static class LevelWiring
{
    public static void Wire(ToySpawner spawner)
    {
        spawner.toyStorage = Assets.Get(LevelAssets.ToyStorage);
        spawner.levelStorage = Assets.Get(LevelAssets.LevelDataStorage);
        spawner.userCurrentLevelVar = Assets.Get(LevelAssets.UserCurrentLevel);
        spawner.toyLayerMaskVar = Assets.Get(LevelAssets.ToyLayerMask);
        spawner.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);
        spawner.timePerPairVar = Assets.Get(LevelAssets.TimePerPair);
        spawner.minLevelTimeVar = Assets.Get(LevelAssets.MinLevelTime);
        spawner.levelTimeVar = Assets.Get(LevelAssets.LevelTime);
        spawner.finishSpawningEvent = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
        spawner.visibleAreaLeftTopVar = Assets.Get(LevelAssets.VisibleAreaLeftTop);
        spawner.visibleAreaRightBottomVar = Assets.Get(LevelAssets.VisibleAreaRightBottom);
    }

    /// <summary>Wires the elevation reference; <paramref name="grabbingToyVar"/> is the toy left out while held (the picked toy).</summary>
    public static void Wire(GrabToyElevator elevator, ToyViewVariable grabbingToyVar)
    {
        elevator.activeToysListVar = Assets.Get(LevelAssets.ActiveToyList);
        elevator.grabbingToyVar = grabbingToyVar;
        elevator.toyFinishSpawningEvent = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
        elevator.saveToTransformVar = Assets.Get(LevelAssets.ToyElevation);
    }

    /// <summary>Wires the camera and footer variables of the bar's fit; its bar transforms and margin are the scene's.</summary>
    public static void Wire(ToyBoxGroupAdjustPositionFollowScreen fit)
    {
        fit.mainCamVar = Assets.Get(LevelAssets.MainCamera);
        fit.footerUiLeftBottomVar = Assets.Get(LevelAssets.FooterLeftBottom);
        fit.footerUiRightBottomVar = Assets.Get(LevelAssets.FooterRightBottom);
    }

    /// <summary>Wires the visible-area corners and the play area's four walls into the wall fit.</summary>
    public static void Wire(AdjustWallFollowVisibleAreaAndCamera wallFit, PlayAreaWalls walls)
    {
        wallFit.leftTopCornerOnUIVar = Assets.Get(LevelAssets.VisibleAreaLeftTop);
        wallFit.rightBottomCornerOnUIVar = Assets.Get(LevelAssets.VisibleAreaRightBottom);
        (wallFit.wallLeft, wallFit.wallRight, wallFit.wallTop, wallFit.wallBottom) = (walls.Left, walls.Right, walls.Top, walls.Bottom);
    }
}
