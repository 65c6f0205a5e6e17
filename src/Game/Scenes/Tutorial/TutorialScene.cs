using System.Collections;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Tutorial;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Tutorial;

/// <summary>
/// A new player's first level: the level's camera, play area, bar and touch input around nine toys placed by
/// hand, three of each of three kinds, and the tutorial that leads the player to them one at a time with a
/// pulsing hand. Its win counts as the first level passed; then the home loads.
/// </summary>
public static class TutorialScene
{
    /// <summary>The kinds of the three scripted groups, in play order.</summary>
    public static readonly string[] Kinds = ["Duck", "BeachBall", "Rocket"];

    // Where each group's toys lie, in the order the hand visits them, as fractions across and up the room over the
    // instruction: spread over the play area, kinds mixed.
    private static readonly Vector2[][] Places =
    [
        [new(0.02f, 0.96f), new(0.54f, 0.06f), new(1f, 0.51f)],
        [new(0.52f, 1f), new(0f, 0.47f), new(0.98f, 0f)],
        [new(1f, 0.98f), new(0.48f, 0.55f), new(0.04f, 0.02f)],
    ];

    /// <summary>Reference units from the header's left edge to the level pill, as from the clock pill to its right edge.</summary>
    private const float HeaderInset = 40f;

    /// <summary>The hand's z: in front of every toy, so it is never hidden by one.</summary>
    public const float HandZ = -6f;

    /// <summary>The tutorial in steps: the physics world, the level's frame, its toys, then the hand that leads to them.</summary>
    public static IEnumerator BuildInSteps()
    {
        // Alone, in the frame the start scene goes, whose first input is dear too.
        LevelScene.MakePhysicsWorld();
        yield return null;

        var camera = LevelScene.BuildCamera();
        var (walls, border) = LevelScene.BuildPlayArea();
        var hud = LevelHud.Build(camera);
        var hint = BuildTutorialHud(hud.Transform);
        var bar = LevelScene.BuildBar();
        LevelScene.BuildTouchInput(camera);
        var frame = LevelScene.BuildScreenFit(camera, hud, walls, border, bar);
        LevelScene.BuildElevationReference(Assets.Get(GameAssets.UserPickToy));
        LevelScene.BuildToyKeeper(walls);
        LevelScene.BuildStartLog();
        LevelAudio.Build();
        yield return null;

        var templates = Assets.Get(LevelAssets.DefaultGroup).toyList;
        var root = new SceneObject("Tutorial Toys");
        var groups = new TutorialHandler.ToyAndRootTemplate[Kinds.Length];
        for (int g = 0; g < Kinds.Length; g++)
        {
            groups[g] = PlaceGroup(templates.Single(t => t!.Name == Kinds[g])!, g, root);
            // The first copies of a toy are the dearest part of the build: the first kind has a step of its own.
            if (g == 0) yield return null;
        }
        yield return null;

        BuildTutorial(camera, hint, frame, root, groups);
    }

    // No clock and no pause in the tutorial: the level pill takes the pause button's place at the header's left,
    // as far in from the edge as the clock would stand from the right. A line at the play area's foot tells what
    // to do; the toy layout stands it there.
    private static RectTransform BuildTutorialHud(Transform hud)
    {
        var header = hud.Find("Header") ?? throw new InvalidOperationException("The HUD has no header.");
        header.Find("Clock Pill")?.SceneObject.SetActive(false);
        if (header.Find("Level Pill") is RectTransform level)
            level.AnchoredPosition = level.AnchoredPosition with { X = HeaderInset + level.SizeDelta.X / 2f };
        var hint = UIKit.Rect(hud, "Tutorial Hint", new Vector2(1000f, 90f));
        hint.SetAnchors(new Vector2(0.5f, 0f));
        UIKit.Label(hint, "Tap the toy the hand shows!", 56f);
        return hint;
    }

    // The toys of group g, copies of the template, at their places under the root.
    private static TutorialHandler.ToyAndRootTemplate PlaceGroup(ToyView template, int g, SceneObject root)
    {
        var toys = new ToyView[Places[g].Length];
        for (int i = 0; i < toys.Length; i++)
        {
            toys[i] = Objects.Instantiate(template, root.Transform);
            // Apart from the start; the layout fits them to the window before the first step.
            toys[i].Transform.Position = new Vector3((Places[g][i] - new Vector2(0.5f)) * TutorialToyLayout.MostSpread, -0.7f);
            toys[i].Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 0f, 25f * (i - 1) + 10f * g));
        }
        return new TutorialHandler.ToyAndRootTemplate { rootTemplate = template.SceneObject, toys = toys };
    }

    private static void BuildTutorial(Camera camera, RectTransform hint, LevelFrameFit frame, SceneObject root,
        TutorialHandler.ToyAndRootTemplate[] groups)
    {

        var hand = new SceneObject("Tutorial Hand");
        AddLayout(root, camera, hint, frame, groups, hand);
        hand.Transform.Position = new Vector3(0f, 0f, HandZ);
        var picture = new SceneObject("Hand Picture", hand.Transform);
        // The fingertip, near the top of the picture, touches the toy's lower edge; the hand hangs below it.
        picture.Transform.LocalPosition = new Vector3(0.08f, -1.05f, 0f);
        picture.Transform.LocalScale = new Vector3(1.4f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameSprites.Hand;
        sprite.SortingOrder = 40;
        var clear = hand.AddComponent<HandClearOfToys>();
        (clear.picture, clear.text, clear.camera, clear.ground) = (sprite, hint, camera, Assets.Get(LevelAssets.ActiveToyList));
        (clear.playAreaLeftTop, clear.playAreaRightBottom) = LevelHud.PlayAreaCorners(hint.Parent!);

        var obj = new SceneObject("Tutorial Handler");
        var handler = obj.AddComponent<TutorialHandler>();
        handler.userPickToyVar = Assets.Get(GameAssets.UserPickToy);
        handler.activeToysListVar = Assets.Get(LevelAssets.ActiveToyList);
        handler.disableInputCmd = Assets.Get(GameAssets.DisableInputCmd);
        handler.enableInputCmd = Assets.Get(GameAssets.EnableInputCmd);
        handler.finishSpawnToyEvent = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
        handler.readyForUserToInputEvent = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        handler.gameWinEvent = Assets.Get(GameAssets.GameWinEvent);
        handler.toyAndRootList = groups;
        handler.scaleHandDuration = 0.5f;
        handler.handeObject = hand;

        // The tutorial is the first level passed: a second start does not bring the player back to it.
        var reached = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        SceneWiring.Listen(obj, GameAssets.GameWinEvent, reached.In_IncreaseCurrentLevel);
        // ... and the first win of the streak.
        LevelScene.AddWinStreak(obj);
        var next = obj.AddComponent<LoadingScreenRequester>();
        next.nextSceneName = SceneNames.Home;
        handler.openNextSceneCmd.Add(() => next.In_ProcessWithDelay(1f));
    }

    private static void AddLayout(SceneObject root, Camera camera, RectTransform hint, LevelFrameFit frame,
        TutorialHandler.ToyAndRootTemplate[] groups, SceneObject hand)
    {
        var layout = root.AddComponent<TutorialToyLayout>();
        (layout.frame, layout.camera, layout.text, layout.hand) = (frame, camera, hint, hand);
        (layout.playAreaLeftTop, layout.playAreaRightBottom) = LevelHud.PlayAreaCorners(hint.Parent!);
        layout.ground = Assets.Get(LevelAssets.ActiveToyList);
        layout.toys = [.. groups.SelectMany(group => group.toys)];
        layout.places = [.. Places.SelectMany(places => places)];
    }
}
