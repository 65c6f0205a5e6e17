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
        spawner.toyStorage = Get<ToyStorage>(LevelAssets.ToyStorage);
        spawner.levelStorage = Get<LevelDataStorage>(LevelAssets.LevelDataStorage);
        spawner.userCurrentLevelVar = Get<IntegerVariable>(LevelAssets.UserCurrentLevel);
        spawner.toyLayerMaskVar = Get<LayerMaskVariable>(LevelAssets.ToyLayerMask);
        spawner.activeToyListVar = Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);
        spawner.timePerPairVar = Get<FloatVariable>(LevelAssets.TimePerPair);
        spawner.minLevelTimeVar = Get<IntegerVariable>(LevelAssets.MinLevelTime);
        spawner.levelTimeVar = Get<IntegerVariable>(LevelAssets.LevelTime);
        spawner.finishSpawningEvent = Get<GameEvent>(LevelAssets.ToyFinishSpawningEvent);
        spawner.visibleAreaLeftTopVar = Get<TransformVariable>(LevelAssets.VisibleAreaLeftTop);
        spawner.visibleAreaRightBottomVar = Get<TransformVariable>(LevelAssets.VisibleAreaRightBottom);
    }

    /// <summary>Wires the elevation reference; <paramref name="grabbingToyVar"/> is the toy left out while held (the picked toy).</summary>
    public static void Wire(GrabToyElevator elevator, ToyViewVariable grabbingToyVar)
    {
        elevator.activeToysListVar = Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);
        elevator.grabbingToyVar = grabbingToyVar;
        elevator.toyFinishSpawningEvent = Get<GameEvent>(LevelAssets.ToyFinishSpawningEvent);
        elevator.saveToTransformVar = Get<TransformVariable>(LevelAssets.ToyElevation);
    }

    /// <summary>Wires the camera and footer variables of the bar's fit; its bar transforms and margin are the scene's.</summary>
    public static void Wire(ToyBoxGroupAdjustPositionFollowScreen fit)
    {
        fit.mainCamVar = Get<CameraVariable>(LevelAssets.MainCamera);
        fit.footerUiLeftBottomVar = Get<TransformVariable>(LevelAssets.FooterLeftBottom);
        fit.footerUiRightBottomVar = Get<TransformVariable>(LevelAssets.FooterRightBottom);
    }

    /// <summary>Wires the visible-area corners and the play area's four walls into the wall fit.</summary>
    public static void Wire(AdjustWallFollowVisibleAreaAndCamera wallFit, PlayAreaWalls walls)
    {
        wallFit.leftTopCornerOnUIVar = Get<TransformVariable>(LevelAssets.VisibleAreaLeftTop);
        wallFit.rightBottomCornerOnUIVar = Get<TransformVariable>(LevelAssets.VisibleAreaRightBottom);
        (wallFit.wallLeft, wallFit.wallRight, wallFit.wallTop, wallFit.wallBottom) = (walls.Left, walls.Right, walls.Top, walls.Bottom);
    }

    private static T Get<T>(string name) where T : DataAsset => Assets.Get<T>(name);
}
