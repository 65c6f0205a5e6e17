using System.Collections;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level.Pages;
using ToyHeap.Game.Scenes.Start;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The level: camera, walled play area, seven-box bar, touch input, pile spawner, screen fit, elevation
/// reference, pre-game boosters, the level start, the clock and the win check, and the HUD around them.
/// </summary>
public static class LevelScene
{
    /// <summary>The camera looks along +z from here; the floor is at z = 0.</summary>
    public const float CameraZ = -20f;

    /// <summary>Half the visible height until the level's frame fit zooms the camera for the window.</summary>
    public const float CameraSize = 8f;

    /// <summary>The bar's z: in front of the pile, so boxed toys are never hidden by it.</summary>
    public const float BarZ = -1.2f;

    /// <summary>Distance between the centres of two boxes of the bar.</summary>
    public const float BoxSpacing = 1.1f;

    /// <summary>Width and height of a box's tile: a boxed toy, spinning, stays inside it.</summary>
    public static readonly Vector2 BoxTileSize = new(1.02f, 1.2f);

    private const int BoxCount = 7;

    /// <summary>The rim's z: nearer the viewer than any toy in the pile, spawning or held.</summary>
    private const float RimZ = PlayArea.SpawnZ - 1f;

    /// <summary>The walls' shade's z: just in front of the tray's floor, behind every toy.</summary>
    private const float ShadeZ = -0.005f;

    /// <summary>The level in three steps of about the same cost, so a change over frames spreads it.</summary>
    public static IEnumerator BuildInSteps()
    {
        MakePhysicsWorld();
        // First, so it applies the stored mutes as it starts before the pause page's sound toggles read them.
        LevelAudio.Build();
        var camera = BuildCamera();
        var (walls, border) = BuildPlayArea();
        var hud = LevelHud.Build(camera);
        var pages = PausePage.Build(hud);
        var bar = BuildBar();
        BuildTouchInput(camera);
        var fit = BuildScreenFit(camera, hud, walls, border, bar);
        var spawner = BuildSpawner();
        yield return null;

        BuildElevationReference(Assets.Get(GameAssets.UserPickToy));
        BuildToyKeeper(walls);
        BuildStartLog();
        var (extraTime, magnet) = BuildPreGameBoosters();
        BuildMainFlow(spawner, extraTime, magnet);
        BuildClockAndWin();
        LevelBoosters.Build(hud, pages);
        LosingPages.Build(pages);
        yield return null;

        WinPages.Build(camera, pages);
        var relaxPill = RelaxBreaks.Build(pages);
        LevelCombo.Build();
        AdsWiring.BuildLevel();
        PlaceBoostersAndRelaxPill(fit, hud, relaxPill);
    }

    /// <summary>Makes the physics world now, if there is none, so the first collider does not wait for its pools.</summary>
    public static void MakePhysicsWorld() => EngineHost.CurrentOrNull?.GetSystem<PhysicsSystem>();

    // Built after the screen fit, so the frame fit learns of them now and places them at once.
    private static void PlaceBoostersAndRelaxPill(LevelFrameFit frame, Canvas hud, RectTransform relaxPill)
    {
        var footer = hud.Transform.Find("Footer")!;
        var buttons = new List<AboveBannerBand>();
        for (int i = 0; i < footer.ChildCount; i++)
            if (footer.GetChild(i).SceneObject.GetComponent<AboveBannerBand>() is { } band) buttons.Add(band);
        frame.footerButtons = [.. buttons];
        frame.relaxPill = relaxPill;
        frame.alsoScaled = [relaxPill.RootCanvas!];
        frame.Fit();
    }

    internal static Camera BuildCamera()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, CameraZ);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = LevelStyle.Sky;
        var save = obj.AddComponent<SaveCameraToVariable>();
        save.targetCamera = camera;
        save.cameraVar = Assets.Get(LevelAssets.MainCamera);
        return camera;
    }

    internal static (PlayAreaWalls, PlayAreaBorder) BuildPlayArea()
    {
        var root = new SceneObject("Play Area");
        var walls = PlayArea.Build(root.Transform);
        var floor = new SceneObject("Floor Surface", root.Transform);
        floor.Transform.Position = new Vector3(0f, 0f, 0.01f);
        LevelMeshes.Draw(floor, LevelMeshes.Floor, LevelMeshes.Backdrop);
        var trayFloor = new SceneObject("Tray Floor", root.Transform);
        trayFloor.Transform.Position = new Vector3(0f, 0f, 0.009f);
        LevelMeshes.Draw(trayFloor, LevelMeshes.TrayFloor, LevelMeshes.Flat);
        var border = root.AddComponent<PlayAreaBorder>();
        border.floor = trayFloor.Transform;
        (border.wallLeft, border.wallRight, border.wallTop, border.wallBottom) = (walls.Left, walls.Right, walls.Top, walls.Bottom);
        border.stripLeft = AddBorder(walls.Left, new Vector3(-1f, 0f, 0f));
        border.stripRight = AddBorder(walls.Right, new Vector3(1f, 0f, 0f));
        border.stripTop = AddBorder(walls.Top, new Vector3(0f, 1f, 0f));
        border.stripBottom = AddBorder(walls.Bottom, new Vector3(0f, -1f, 0f));
        border.stripWidth = LevelMeshes.BorderWidth;
        return (walls, border);
    }

    // The rim just outside the wall's inner face frames the play area; the screen fit stretches it. It is the walls'
    // top, drawn in front of every toy, so a toy pressed into a wall hides under it; the wall's shade on the floor,
    // stretched with it, lies behind the toys. The meshes have their inner side to the left and the top, so the right
    // and bottom rims are turned half round.
    private static Transform AddBorder(Transform wall, Vector3 outwards)
    {
        var strip = new SceneObject(wall.SceneObject.Name + " Border", wall);
        strip.Transform.LocalPosition = outwards * (LevelMeshes.BorderWidth / 2f) + new Vector3(0f, 0f, RimZ);
        if (outwards.X > 0f || outwards.Y < 0f) strip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        bool upright = outwards.X != 0f;
        LevelMeshes.Draw(strip, upright ? LevelMeshes.BorderUpright : LevelMeshes.BorderAcross, LevelMeshes.Flat);
        var shade = new SceneObject(wall.SceneObject.Name + " Shade", strip.Transform);
        shade.Transform.LocalPosition = new Vector3(0f, 0f, ShadeZ - RimZ);
        LevelMeshes.Draw(shade, upright ? LevelMeshes.ShadeUpright : LevelMeshes.ShadeAcross, LevelMeshes.Flat);
        return strip.Transform;
    }

    internal static ToyBoxGroup BuildBar()
    {
        var root = new SceneObject("Box Bar");
        root.Transform.Position = new Vector3(0f, -6f, BarZ);
        var tray = new SceneObject("Tray", root.Transform);
        tray.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        LevelMeshes.Sliced(tray, GameSprites.Tray, LevelStyle.Tray, new Vector2(8.3f, 1.55f), 0);

        float left = -BoxSpacing * (BoxCount - 1) / 2f;
        var firstBox = new SceneObject("Box 0 Position", root.Transform);
        firstBox.Transform.LocalPosition = new Vector3(left, 0f, 0f);
        for (int i = 0; i < BoxCount; i++)
        {
            var tile = new SceneObject($"Box {i}", root.Transform);
            tile.Transform.LocalPosition = new Vector3(left + BoxSpacing * i, 0f, 0.5f);
            LevelMeshes.Sliced(tile, GameSprites.BoxTile, LevelStyle.Box, BoxTileSize, 1);
        }
        Corner(root, "Bar Left Top", new Vector3(left - 0.65f, 0.75f, 0f));
        Corner(root, "Bar Right Bottom", new Vector3(-left + 0.65f, -0.75f, 0f));

        var group = root.AddComponent<ToyBoxGroup>();
        group.userPickToyVar = Assets.Get(GameAssets.UserPickToy);
        group.positionToSpawnSuccessMatchingVfxVar = Assets.Get(GameAssets.MatchPosition);
        group.toyInBoxesListVar = Assets.Get(GameAssets.ToyInBoxesList);
        group.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);
        group.onToyBoxFullEvent = Assets.Get(GameAssets.ToyBoxFullEvent);
        group.successMatchToyEvent = Assets.Get(GameAssets.SuccessMatchToyEvent);
        group.disableInputCmd = Assets.Get(GameAssets.DisableInputCmd);
        group.enableInputCmd = Assets.Get(GameAssets.EnableInputCmd);
        group.outsideLeftBoxTrans = firstBox.Transform;
        group.distanceBetweenBox = BoxSpacing;
        group.boxSize = BoxTileSize;
        group.capacity = BoxCount;
        group.animConfig.moveToyToBoxDuration = 0.25f;
        group.animConfig.moveTweenType = TweenEaseType.easeOutQuad;
        group.animConfig.mergeToyDuration = 0.2f;
        group.animConfig.mergeTweenType = TweenEaseType.easeInBack;
        group.animConfig.mergePopScale = 1.4f;
        group.animConfig.toyRotationWhenIdle = Vector3.Zero;
        group.animConfig.scaleForToyInsideBoxVar = Assets.Get(GameAssets.ScaleForToyInsideBox);
        group.animConfig.rotateInBoxSpeed = new Vector3(0f, 60f, 0f);
        return group;
    }

    private static Transform Corner(SceneObject bar, string name, Vector3 local)
    {
        var corner = new SceneObject(name, bar.Transform);
        corner.Transform.LocalPosition = local;
        return corner.Transform;
    }

    internal static void BuildTouchInput(Camera camera)
    {
        var canvasObject = SceneObject.Create<RectTransform>("Touch Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrders.TouchPanel;
        // Drawn with the camera like the HUD, so the HUD's buttons lie over the touch panel.
        canvas.WorldCamera = camera;
        var panelObject = SceneObject.Create<RectTransform>("Input Panel", canvasObject.Transform);
        ((RectTransform)panelObject.Transform).StretchToParent();
        var surface = panelObject.AddComponent<Image>();
        surface.Color = Color.Clear;
        surface.RaycastTarget = true;

        var panel = panelObject.AddComponent<InputPanel>();
        panel.targetCheckLayerVar = Assets.Get(LevelAssets.ToyLayerMask);
        panel.viewCameraVar = Assets.Get(LevelAssets.MainCamera);
        panel.hitObjectVar = Assets.Get(GameAssets.HitObject);
        panel.pointerUpPositionVar = Assets.Get(GameAssets.PointerUpPosition);
        SceneWiring.Listen(panelObject, GameAssets.DisableInputCmd, panel.In_DisableInput);
        SceneWiring.Listen(panelObject, GameAssets.EnableInputCmd, panel.In_EnableInput);

        var handler = new SceneObject("User Input Handler").AddComponent<UserInputHandler>();
        handler.pointerUpPositionVar = panel.pointerUpPositionVar;
        handler.userTouchHitVar = panel.hitObjectVar;
        handler.userPickToyVar = Assets.Get(GameAssets.UserPickToy);
        handler.pullPickToyUpDitanceCfg = Assets.Get(GameAssets.PullPickToyUpDistance);
    }

    internal static LevelFrameFit BuildScreenFit(Camera camera, Canvas hud, PlayAreaWalls walls, PlayAreaBorder border, ToyBoxGroup bar)
    {
        var obj = new SceneObject("Screen Fit");
        var frame = AddFrameFit(obj, camera, hud);
        var barFit = AddBarFit(obj, bar.Transform, leftTop: bar.Transform.Find("Bar Left Top")!,
            rightBottom: bar.Transform.Find("Bar Right Bottom")!, margin: 0.25f);
        var wallFit = AddWallFit(obj, camera, walls);

        // The level start finds both adjusters through the service registry.
        obj.AddComponent<AutoRegisterDependency>().targetObject = barFit;
        obj.AddComponent<AutoRegisterDependency>().targetObject = wallFit;

        // Fits everything before the level is first drawn, and again whenever the window is resized.
        var follow = obj.AddComponent<FollowScreenSize>();
        follow.frame = frame;
        follow.barAdjustor = barFit;
        follow.wallAdjustor = wallFit;
        follow.border = border;
        follow.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);
        follow.toyInBoxesListVar = bar.toyInBoxesListVar;
        return frame;
    }

    private static LevelFrameFit AddFrameFit(SceneObject obj, Camera camera, Canvas hud)
    {
        var frame = obj.AddComponent<LevelFrameFit>();
        frame.camera = camera;
        frame.hud = hud;
        var root = hud.Transform;
        (frame.playAreaLeftTop, frame.playAreaRightBottom) = LevelHud.PlayAreaCorners(root);
        frame.footerMarkers = [Band(root, "Footer Left Bottom"), Band(root, "Footer Right Bottom")];
        frame.footerPanel = Band(root, "Footer");
        frame.headerPanel = root.Find("Header") as RectTransform;
        frame.comboBar = root.Find("Combo Bar") as RectTransform;
        return frame;
    }

    private static AboveBannerBand Band(Transform root, string name) => root.Find(name)!.SceneObject.GetComponent<AboveBannerBand>()!;

    /// <summary>
    /// Adds the bar's fit to <paramref name="obj"/>: it moves <paramref name="bar"/>, whose corners are
    /// <paramref name="leftTop"/> and <paramref name="rightBottom"/>, onto the footer and widens the camera to hold it.
    /// </summary>
    public static ToyBoxGroupAdjustPositionFollowScreen AddBarFit(SceneObject obj, Transform bar, Transform leftTop, Transform rightBottom, float margin)
    {
        var fit = obj.AddComponent<ToyBoxGroupAdjustPositionFollowScreen>();
        fit.mainCamVar = Assets.Get(LevelAssets.MainCamera);
        fit.footerUiLeftBottomVar = Assets.Get(LevelAssets.FooterLeftBottom);
        fit.footerUiRightBottomVar = Assets.Get(LevelAssets.FooterRightBottom);
        fit.mainTransform = bar;
        fit.anchorLeftTop = leftTop;
        fit.anchorRightBottom = rightBottom;
        fit.marginFromScreenSide = margin;
        return fit;
    }

    /// <summary>Adds the wall fit to <paramref name="obj"/>: it moves the four walls onto the visible area's corners.</summary>
    public static AdjustWallFollowVisibleAreaAndCamera AddWallFit(SceneObject obj, Camera camera, PlayAreaWalls walls)
    {
        var fit = obj.AddComponent<AdjustWallFollowVisibleAreaAndCamera>();
        fit.camera3D = camera;
        fit.leftTopCornerOnUIVar = Assets.Get(LevelAssets.VisibleAreaLeftTop);
        fit.rightBottomCornerOnUIVar = Assets.Get(LevelAssets.VisibleAreaRightBottom);
        (fit.wallLeft, fit.wallRight, fit.wallTop, fit.wallBottom) = (walls.Left, walls.Right, walls.Top, walls.Bottom);
        return fit;
    }

    /// <summary>Counts the scene's wins and losses into the win streak, through a saver on <paramref name="obj"/>.</summary>
    public static SaveUserWinStreakData AddWinStreak(SceneObject obj)
    {
        var streak = obj.AddComponent<SaveUserWinStreakData>();
        streak.winStreakData = Assets.Get(PlayerDataAssets.UserWinStreakData);
        streak.userWinEvent = Assets.Get(GameAssets.GameWinEvent);
        streak.userLoseEvent = Assets.Get(LosingAssets.UserLoseEvent);
        return streak;
    }

    /// <summary>The pile's spawner, wired to the level catalogue and the pile's shared variables.</summary>
    public static ToySpawner BuildSpawner()
    {
        var obj = new SceneObject("Toy Spawner");
        obj.Transform.Position = new Vector3(0f, 0f, PlayArea.SpawnZ);
        var spawner = obj.AddComponent<ToySpawner>();
        spawner.marginFromEdge = PlayArea.SpawnMargin;
        spawner.spawnToyDuration = PlayArea.SpawnSpread;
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
        return spawner;
    }

    /// <summary>Logs each start of play, so the log (and a test of the window) can tell a level from the screens around it.</summary>
    internal static void BuildStartLog() =>
        SceneWiring.Listen(new SceneObject("Start Log"), GameAssets.ReadyForUserToInputEvent, () => EngineLog.Info("The level takes input"));

    /// <summary>Puts back, at once, a toy that has left the walls anyway.</summary>
    internal static KeepToysInPlayArea BuildToyKeeper(PlayAreaWalls walls)
    {
        var keeper = new SceneObject("Toy Keeper").AddComponent<KeepToysInPlayArea>();
        keeper.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);
        (keeper.floor, keeper.wallLeft, keeper.wallRight, keeper.wallTop, keeper.wallBottom) = (walls.Floor, walls.Left, walls.Right, walls.Top, walls.Bottom);
        keeper.dropElevationVar = Assets.Get(LevelAssets.ToyElevation);
        return keeper;
    }

    /// <summary>The elevation reference over the pile; <paramref name="grabbingToyVar"/> is the toy it leaves out while held.</summary>
    public static GrabToyElevator BuildElevationReference(ToyViewVariable grabbingToyVar)
    {
        var elevator = new SceneObject("Toy Elevation Reference").AddComponent<GrabToyElevator>();
        elevator.activeToysListVar = Assets.Get(LevelAssets.ActiveToyList);
        elevator.grabbingToyVar = grabbingToyVar;
        elevator.toyFinishSpawningEvent = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
        elevator.saveToTransformVar = Assets.Get(LevelAssets.ToyElevation);
        return elevator;
    }

    private static (PreGameExtraTimeBoosterAffector, PreGameMagnetBoosterAffector) BuildPreGameBoosters()
    {
        var root = new SceneObject("Pre-Game Boosters");
        root.Transform.Position = new Vector3(0f, 0f, -4f);
        var extraTime = root.AddComponent<PreGameExtraTimeBoosterAffector>();
        extraTime.activeExtraTimeBoosterVar = Assets.Get(GameAssets.ActiveExtraTimeBooster);
        extraTime.amountTimeToAddMoreVar = Assets.Get(GameAssets.AmountTimeToAddMore);
        extraTime.levelTimeVar = Assets.Get(LevelAssets.LevelTime);
        extraTime.headerClockIconPostionVar = Assets.Get(GameAssets.HeaderClockIconPosition);
        extraTime.remainTimeInSecondVar = Assets.Get(GameAssets.RemainTimeInSecond);
        extraTime.remainTimeStringVar = Assets.Get(GameAssets.RemainTimeString);
        extraTime.extraTimeTemplate = BoosterEffects.ExtraTimeTemplate();
        extraTime.scaleWhenReachUI = new Vector3(0.3f);

        var magnet = root.AddComponent<PreGameMagnetBoosterAffector>();
        magnet.activeMagnetBoosterVar = Assets.Get(GameAssets.ActiveMagnetBooster);
        magnet.takeoutTriadCountVar = Assets.Get(GameAssets.TakeoutTriadCount);
        magnet.activeToyList = Assets.Get(LevelAssets.ActiveToyList);
        magnet.magnetTemplate = BoosterEffects.MagnetTemplate();
        return (extraTime, magnet);
    }

    private static void BuildMainFlow(ToySpawner spawner, PreGameExtraTimeBoosterAffector extraTime, PreGameMagnetBoosterAffector magnet)
    {
        var flow = new SceneObject("In Game Main Flow").AddComponent<InGameMainFlow>();
        flow.loadingScreenFinishEvent = Assets.Get(GameAssets.FinishedLoadSceneEvent);
        flow.readyForUserToInputEvent = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        flow.toySpawnerRef = spawner;
        flow.extraTimeboosterAffector = extraTime;
        flow.magnetBoosterAffector = magnet;
        flow.disableInputCmd = Assets.Get(GameAssets.DisableInputCmd);
        flow.enableInputCmd = Assets.Get(GameAssets.EnableInputCmd);
    }

    private static void BuildClockAndWin()
    {
        var obj = new SceneObject("Clock And Win");
        var clock = obj.AddComponent<CountDownClock>();
        clock.readyForUserToInputEvent = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        clock.gamePauseEvent = Assets.Get(GameAssets.GamePauseEvent);
        clock.gameUnpauseEvent = Assets.Get(GameAssets.GameUnpauseEvent);
        clock.allToyClearEvent = Assets.Get(GameAssets.AllPairClearEvent);
        clock.userReviveByAdsOrCoinEvent = Assets.Get(GameAssets.UserReviveEvent);
        clock.levelTimeAfterReviveVar = Assets.Get(GameAssets.LevelTimeAfterRevive);
        clock.timeUpEvent = Assets.Get(GameAssets.TimeUpEvent);
        clock.remainTimeInSecondVar = Assets.Get(GameAssets.RemainTimeInSecond);
        clock.remainTimeStringVar = Assets.Get(GameAssets.RemainTimeString);
        clock.levelTimeVar = Assets.Get(LevelAssets.LevelTime);
        clock.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);

        var win = obj.AddComponent<CheckRaiseWinGameEvent>();
        win.successMatchToyPairEvent = Assets.Get(GameAssets.SuccessMatchToyEvent);
        win.activeToyListVar = Assets.Get(LevelAssets.ActiveToyList);
        win.allPairClearEvent = clock.allToyClearEvent;
        win.gameWinEvent = Assets.Get(GameAssets.GameWinEvent);
        win.delayFromToyClearToGameWinEvent = 0.5f;
        win.readyForUserToInputEvent = clock.readyForUserToInputEvent;
        win.timeUpEvent = clock.timeUpEvent;
        win.userReviveByAdsOrCoinEvent = clock.userReviveByAdsOrCoinEvent;
        win.toyFinishSpawningEvent = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
    }
}
