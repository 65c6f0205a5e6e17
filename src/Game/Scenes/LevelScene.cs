/*
 * Assembles the level in code: Build creates scene objects, adds components and fills their
 * fields. The components are mostly joined by shared variables and events fetched from Assets by
 * key, so two of them are connected when they hold the same key, as the touch input and the bar
 * are by UserPickToy. Direct references are passed where one builder needs another's result, which
 * fixes part of the order: camera, walls and bar come before the screen fit, and spawner and
 * boosters before the main flow. No state is kept here between calls.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The level: camera, walled play area, seven-box bar, touch input, pile spawner, screen fit, elevation
/// reference, pre-game boosters, the level start, the clock and the win check, and the HUD around them.
/// </summary>
public static class LevelScene
{
    /// <summary>The camera looks along +z from here; the floor is at z = 0.</summary>
    public const float CameraZ = -20f;

    /// <summary>Half the visible height before the screen fit widens it.</summary>
    public const float CameraSize = 8f;

    /// <summary>The bar's z: in front of the pile, so boxed toys are never hidden by it.</summary>
    public const float BarZ = -1.2f;

    /// <summary>
    /// Distance between the centres of neighbouring boxes. It places the drawn tiles and is also
    /// handed to the ToyBoxGroup, so picture and slots stay in step. Tiles are 1.02 wide, which
    /// leaves a gap of 0.08.
    /// </summary>
    private const float BoxSpacing = 1.1f;
    /// <summary>
    /// Number of tiles drawn and also the group's capacity. The tray's width of 8.3 is a separate
    /// literal that fits seven boxes, so a new count needs a new tray width too.
    /// </summary>
    private const int BoxCount = 7;

    public static void Build()
    {
        var camera = BuildCamera();
        var walls = BuildPlayArea();
        LevelHud.Build(camera);
        var bar = BuildBar();
        BuildTouchInput(camera);
        // Needs the finished bar, because it looks up the corner markers that BuildBar creates.
        var fit = BuildScreenFit(camera, walls, bar);
        var spawner = BuildSpawner();
        BuildElevationReference();
        var (extraTime, magnet) = BuildPreGameBoosters();
        // Comes after the spawner and the boosters because the flow holds direct references to
        // them.
        BuildMainFlow(spawner, extraTime, magnet, fit);
        BuildClockAndWin();
        BuildResultPlaceholders();
        LevelCombo.Build();
        LevelAudio.Build();
    }

    private static Camera BuildCamera()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, CameraZ);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = LevelStyle.Sky;
        // Ties the camera to the MainCamera variable, the one the input panel takes as its view
        // camera. That is how the panel gets the camera without a direct reference.
        var save = obj.AddComponent<SaveCameraToVariable>();
        save.targetCamera = camera;
        save.cameraVar = Assets.Get<CameraVariable>(LevelAssets.MainCamera);
        return camera;
    }

    private static PlayAreaWalls BuildPlayArea()
    {
        var root = new SceneObject("Play Area");
        var walls = PlayArea.Build(root.Transform);
        var floor = new SceneObject("Floor Surface", root.Transform);
        // The camera looks along +z, so a larger z is farther away. At 0.01 the drawn floor lies
        // just behind the z = 0 plane and does not compete in depth with surfaces exactly on it.
        floor.Transform.Position = new Vector3(0f, 0f, 0.01f);
        LevelMeshes.Draw(floor, LevelMeshes.Floor, LevelMeshes.Flat);
        AddBorder(walls.Left, new Vector3(-1f, 0f, 0f));
        AddBorder(walls.Right, new Vector3(1f, 0f, 0f));
        AddBorder(walls.Top, new Vector3(0f, 1f, 0f));
        AddBorder(walls.Bottom, new Vector3(0f, -1f, 0f));
        return walls;
    }

    // A coloured strip just outside the wall's inner face marks where the play area ends.
    private static void AddBorder(Transform wall, Vector3 outwards)
    {
        // The strip is a child of the wall, so it goes along when the wall is moved.
        var strip = new SceneObject(wall.SceneObject.Name + " Border", wall);
        // The shift of half a border width puts the strip beside the wall's position instead of
        // astride it: the left strip is centred at x = -BorderWidth / 2. The small negative z
        // brings it slightly towards the camera.
        strip.Transform.LocalPosition = outwards * (LevelMeshes.BorderWidth / 2f) + new Vector3(0f, 0f, -0.02f);
        // Left and right walls have an outward x of -1 or 1 and take the upright mesh; top and
        // bottom have x = 0 and take the one that runs across.
        var mesh = outwards.X != 0f ? LevelMeshes.BorderUpright : LevelMeshes.BorderAcross;
        LevelMeshes.Draw(strip, mesh, LevelMeshes.Flat);
    }

    /// <summary>
    /// Builds the bar around one root, so moving the root carries tray, tiles, slot marker and
    /// corners together. The screen fit relies on this when it is given the bar's transform.
    /// </summary>
    private static ToyBoxGroup BuildBar()
    {
        var root = new SceneObject("Box Bar");
        root.Transform.Position = new Vector3(0f, -6f, BarZ);
        var tray = new SceneObject("Tray", root.Transform);
        // Local z layers the bar from back to front: tray at 0.6, tiles at 0.5, toy slots at 0.
        // With the root at -1.2 these are -0.6, -0.7 and -1.2 in the world, so a boxed toy stands
        // in front of its tile.
        tray.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        LevelMeshes.Sliced(tray, GameSprites.Tray, LevelStyle.Tray, new Vector2(8.3f, 1.55f), 0);

        // Centres the row on the root. Seven boxes have six gaps, so left = -1.1 * 6 / 2 = -3.3,
        // and the last tile lands at -3.3 + 1.1 * 6 = 3.3.
        float left = -BoxSpacing * (BoxCount - 1) / 2f;
        // An empty marker for the first slot. It shares x with tile 0 but has z = 0, so slots
        // measured from it are not sunk to the tile's depth of 0.5.
        var firstBox = new SceneObject("Box 0 Position", root.Transform);
        firstBox.Transform.LocalPosition = new Vector3(left, 0f, 0f);
        for (int i = 0; i < BoxCount; i++)
        {
            var tile = new SceneObject($"Box {i}", root.Transform);
            tile.Transform.LocalPosition = new Vector3(left + BoxSpacing * i, 0f, 0.5f);
            LevelMeshes.Sliced(tile, GameSprites.BoxTile, LevelStyle.Box, new Vector2(1.02f, 1.2f), 1);
        }
        // The two corners span the bar's extent for the screen fit: x from -3.95 to 3.95, y from
        // 0.75 to -0.75. That clears the outer tile edges at 3.81 but stays inside the tray's edge
        // at 4.15. BuildScreenFit finds them by these exact names, so rename them in both places.
        Corner(root, "Bar Left Top", new Vector3(left - 0.65f, 0.75f, 0f));
        Corner(root, "Bar Right Bottom", new Vector3(-left + 0.65f, -0.75f, 0f));

        var group = root.AddComponent<ToyBoxGroup>();
        group.userPickToyVar = Assets.Get<ToyViewVariable>(GameAssets.UserPickToy);
        group.positionToSpawnSuccessMatchingVfxVar = Assets.Get<Vector3Variable>(GameAssets.MatchPosition);
        group.toyInBoxesListVar = Assets.Get<ToyViewClassListVariable>(GameAssets.ToyInBoxesList);
        // The same list goes to the magnet booster, the clock and the win check, so they share one
        // view of the toys still in play.
        group.activeToyListVar = Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);
        group.onToyBoxFullEvent = Assets.Get<GameEvent>(GameAssets.ToyBoxFullEvent);
        group.successMatchToyEvent = Assets.Get<GameEvent>(GameAssets.SuccessMatchToyEvent);
        // The input panel listens to this pair of commands, so the bar can stop and restart
        // picking without knowing the panel.
        group.disableInputCmd = Assets.Get<GameEvent>(GameAssets.DisableInputCmd);
        group.enableInputCmd = Assets.Get<GameEvent>(GameAssets.EnableInputCmd);
        // Start, spacing and count are the values that placed the tiles. Changing one here alone
        // would put toys beside their boxes.
        group.outsideLeftBoxTrans = firstBox.Transform;
        group.distanceBetweenBox = BoxSpacing;
        group.capacity = BoxCount;
        group.animConfig.moveToyToBoxDuration = 0.25f;
        group.animConfig.moveTweenType = TweenEaseType.easeOutQuad;
        group.animConfig.mergeToyDuration = 0.2f;
        group.animConfig.mergeTweenType = TweenEaseType.easeInBack;
        group.animConfig.toyRotationWhenIdle = Vector3.Zero;
        group.animConfig.scaleForToyInsideBoxVar = Assets.Get<FloatVariable>(GameAssets.ScaleForToyInsideBox);
        group.animConfig.rotateInBoxSpeed = new Vector3(0f, 60f, 0f);
        return group;
    }

    /// <summary>
    /// Adds an empty child that marks a point in the bar's local space and therefore moves with the
    /// bar.
    /// </summary>
    private static Transform Corner(SceneObject bar, string name, Vector3 local)
    {
        var corner = new SceneObject(name, bar.Transform);
        corner.Transform.LocalPosition = local;
        return corner.Transform;
    }

    /// <summary>
    /// Sets up the two halves of picking: the panel receives the pointer, and the handler shares
    /// the panel's hit and pointer-up variables and holds UserPickToy, which the bar also holds.
    /// </summary>
    private static void BuildTouchInput(Camera camera)
    {
        var canvasObject = SceneObject.Create<RectTransform>("Touch Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // The pause page's canvas uses order 100, so it lies above this panel and can take taps
        // first.
        canvas.SortOrder = 0;
        var panelObject = SceneObject.Create<RectTransform>("Input Panel", canvasObject.Transform);
        ((RectTransform)panelObject.Transform).StretchToParent();
        var surface = panelObject.AddComponent<Image>();
        // Invisible, yet still a raycast target: the image gives presses something to hit across
        // the whole stretched panel.
        surface.Color = Color.Clear;
        surface.RaycastTarget = true;

        var panel = panelObject.AddComponent<InputPanel>();
        panel.targetCheckLayerVar = Assets.Get<LayerMaskVariable>(LevelAssets.ToyLayerMask);
        panel.viewCameraVar = Assets.Get<CameraVariable>(LevelAssets.MainCamera);
        panel.hitObjectVar = Assets.Get<SceneObjectVariable>(GameAssets.HitObject);
        panel.pointerUpPositionVar = Assets.Get<Vector3Variable>(GameAssets.PointerUpPosition);
        SceneWiring.Listen(panelObject, GameAssets.DisableInputCmd, panel.In_DisableInput);
        SceneWiring.Listen(panelObject, GameAssets.EnableInputCmd, panel.In_EnableInput);

        var handler = new SceneObject("User Input Handler").AddComponent<UserInputHandler>();
        // Takes the variables from the panel itself, so both sides are sure to use the same ones.
        // The panel's fields must be filled before this point.
        handler.pointerUpPositionVar = panel.pointerUpPositionVar;
        handler.userTouchHitVar = panel.hitObjectVar;
        handler.userPickToyVar = Assets.Get<ToyViewVariable>(GameAssets.UserPickToy);
        handler.pullPickToyUpDitanceCfg = Assets.Get<FloatVariable>(GameAssets.PullPickToyUpDistance);
    }

    private static (ToyBoxGroupAdjustPositionFollowScreen, AdjustWallFollowVisibleAreaAndCamera) BuildScreenFit(
        Camera camera, PlayAreaWalls walls, ToyBoxGroup bar)
    {
        var obj = new SceneObject("Screen Fit");
        var barFit = obj.AddComponent<ToyBoxGroupAdjustPositionFollowScreen>();
        LevelWiring.Wire(barFit);
        barFit.mainTransform = bar.Transform;
        // The names must match the markers made in BuildBar, which are direct children of the
        // bar's root.
        barFit.anchorLeftTop = bar.Transform.Find("Bar Left Top");
        barFit.anchorRightBottom = bar.Transform.Find("Bar Right Bottom");
        barFit.marginFromScreenSide = 0.25f;

        var wallFit = obj.AddComponent<AdjustWallFollowVisibleAreaAndCamera>();
        wallFit.camera3D = camera;
        LevelWiring.Wire(wallFit, walls);

        // The level start finds both adjusters through the service registry.
        obj.AddComponent<AutoRegisterDependency>().targetObject = barFit;
        // A second component on the same object, since targetObject names a single adjuster.
        obj.AddComponent<AutoRegisterDependency>().targetObject = wallFit;
        return (barFit, wallFit);
    }

    private static ToySpawner BuildSpawner()
    {
        var obj = new SceneObject("Toy Spawner");
        obj.Transform.Position = new Vector3(0f, 0f, PlayArea.SpawnZ);
        var spawner = obj.AddComponent<ToySpawner>();
        LevelWiring.Wire(spawner);
        return spawner;
    }

    /// <summary>
    /// Hands the elevator the same UserPickToy variable that the touch handler and the bar use, so
    /// it works from the same picked toy.
    /// </summary>
    private static void BuildElevationReference()
    {
        var elevator = new SceneObject("Toy Elevation Reference").AddComponent<GrabToyElevator>();
        LevelWiring.Wire(elevator, Assets.Get<ToyViewVariable>(GameAssets.UserPickToy));
    }

    private static (PreGameExtraTimeBoosterAffector, PreGameMagnetBoosterAffector) BuildPreGameBoosters()
    {
        var root = new SceneObject("Pre-Game Boosters");
        // Nearer to the camera than the bar at -1.2, so effects placed at this depth appear in
        // front of the pile and the boxes.
        root.Transform.Position = new Vector3(0f, 0f, -4f);
        var extraTime = root.AddComponent<PreGameExtraTimeBoosterAffector>();
        extraTime.activeExtraTimeBoosterVar = Assets.Get<BooleanVariable>(GameAssets.ActiveExtraTimeBooster);
        extraTime.amountTimeToAddMoreVar = Assets.Get<IntegerVariable>(GameAssets.AmountTimeToAddMore);
        // Level time, remaining seconds and the remaining-time text are the variables the clock
        // also holds, so added time and the countdown meet in one place.
        extraTime.levelTimeVar = Assets.Get<IntegerVariable>(LevelAssets.LevelTime);
        extraTime.headerClockIconPostionVar = Assets.Get<TransformVariable>(GameAssets.HeaderClockIconPosition);
        extraTime.remainTimeInSecondVar = Assets.Get<IntegerVariable>(GameAssets.RemainTimeInSecond);
        extraTime.remainTimeStringVar = Assets.Get<StringVariable>(GameAssets.RemainTimeString);
        extraTime.extraTimeTemplate = BoosterEffects.ExtraTimeTemplate();
        extraTime.scaleWhenReachUI = new Vector3(0.3f);

        var magnet = root.AddComponent<PreGameMagnetBoosterAffector>();
        magnet.activeMagnetBoosterVar = Assets.Get<BooleanVariable>(GameAssets.ActiveMagnetBooster);
        magnet.takeoutTriadCountVar = Assets.Get<IntegerVariable>(GameAssets.TakeoutTriadCount);
        magnet.activeToyList = Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);
        magnet.magnetTemplate = BoosterEffects.MagnetTemplate();
        return (extraTime, magnet);
    }

    private static void BuildMainFlow(ToySpawner spawner, PreGameExtraTimeBoosterAffector extraTime,
        PreGameMagnetBoosterAffector magnet, (ToyBoxGroupAdjustPositionFollowScreen, AdjustWallFollowVisibleAreaAndCamera) fit)
    {
        var flow = new SceneObject("In Game Main Flow").AddComponent<InGameMainFlow>();
        // The LoadingScreen built by LoadingCover holds this same event, which links the level's
        // start to the end of loading.
        flow.loadingScreenFinishEvent = Assets.Get<GameEvent>(GameAssets.FinishedLoadSceneEvent);
        // Also given to the clock and the win check, so the three share one signal for the start
        // of play.
        flow.readyForUserToInputEvent = Assets.Get<GameEvent>(GameAssets.ReadyForUserToInputEvent);
        flow.toySpawnerRef = spawner;
        flow.extraTimeboosterAffector = extraTime;
        flow.magnetBoosterAffector = magnet;
        flow.disableInputCmd = Assets.Get<GameEvent>(GameAssets.DisableInputCmd);
        flow.enableInputCmd = Assets.Get<GameEvent>(GameAssets.EnableInputCmd);
    }

    private static void BuildClockAndWin()
    {
        var obj = new SceneObject("Clock And Win");
        var clock = obj.AddComponent<CountDownClock>();
        clock.readyForUserToInputEvent = Assets.Get<GameEvent>(GameAssets.ReadyForUserToInputEvent);
        // The pause page raises this event when it starts to show and the unpause event when it
        // starts to hide.
        clock.gamePauseEvent = Assets.Get<GameEvent>(GameAssets.GamePauseEvent);
        clock.gameUnpauseEvent = Assets.Get<GameEvent>(GameAssets.GameUnpauseEvent);
        clock.allToyClearEvent = Assets.Get<GameEvent>(GameAssets.AllPairClearEvent);
        clock.userReviveByAdsOrCoinEvent = Assets.Get<GameEvent>(GameAssets.UserReviveEvent);
        clock.levelTimeAfterReviveVar = Assets.Get<IntegerVariable>(GameAssets.LevelTimeAfterRevive);
        clock.timeUpEvent = Assets.Get<GameEvent>(GameAssets.TimeUpEvent);
        clock.remainTimeInSecondVar = Assets.Get<IntegerVariable>(GameAssets.RemainTimeInSecond);
        clock.remainTimeStringVar = Assets.Get<StringVariable>(GameAssets.RemainTimeString);
        clock.levelTimeVar = Assets.Get<IntegerVariable>(LevelAssets.LevelTime);
        clock.activeToyListVar = Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);

        // The win check borrows several events from the clock's fields, so the clock must be
        // filled first. Otherwise it would take over empty fields.
        var win = obj.AddComponent<CheckRaiseWinGameEvent>();
        win.successMatchToyPairEvent = Assets.Get<GameEvent>(GameAssets.SuccessMatchToyEvent);
        win.activeToyListVar = Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);
        win.allPairClearEvent = clock.allToyClearEvent;
        win.gameWinEvent = Assets.Get<GameEvent>(GameAssets.GameWinEvent);
        win.delayFromToyClearToGameWinEvent = 0.5f;
        win.readyForUserToInputEvent = clock.readyForUserToInputEvent;
        win.timeUpEvent = clock.timeUpEvent;
        win.userReviveByAdsOrCoinEvent = clock.userReviveByAdsOrCoinEvent;
    }

    // PLACEHOLDER until the result pages exist: a win raises the reached level and loads the next level,
    // a time-up or a full bar plays the same level again.
    private static void BuildResultPlaceholders()
    {
        var obj = new SceneObject("Result Placeholder");
        // One requester serves win and loss alike, because both load the level scene again; only
        // the level counter makes the difference.
        var next = obj.AddComponent<LoadingScreenRequester>();
        next.nextSceneName = SceneNames.Level;
        var reached = Assets.Get<IntegerVariable>(LevelAssets.UserCurrentLevel);
        SceneWiring.Listen(obj, GameAssets.GameWinEvent, () =>
        {
            // Raised before the load is requested, so the scene built next finds the new number.
            reached.In_Add(1);
            next.In_ProcessWithDelay(1.5f);
        });
        // The counter stays as it is here, so the reload brings back the same level.
        SceneWiring.Listen(obj, GameAssets.TimeUpEvent, () => next.In_ProcessWithDelay(1.5f));
        SceneWiring.Listen(obj, GameAssets.ToyBoxFullEvent, () => next.In_ProcessWithDelay(1.5f));
    }
}
