using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Start;

/// <summary>The loading screen: a full-screen cover over everything that fades in and out around each scene change.</summary>
public static class LoadingCover
{
    private const float FadeSeconds = 0.45f;

    public static LoadingScreen Build()
    {
        var root = new SceneObject("Loading Screen");
        var loading = root.AddComponent<LoadingScreen>();
        loading.startLoadSceneEvent = Assets.Get(GameAssets.StartLoadSceneEvent);
        loading.screenCoveredEvent = Assets.Get(GameAssets.ScreenCoveredEvent);
        loading.finishedLoadSceneEvent = Assets.Get(GameAssets.FinishedLoadSceneEvent);

        // The first level start, and a new player's first home after the tutorial, would otherwise stall on loading
        // their code and making the physics world; the first cover hides that. The first change begins under the
        // start's cover, so the rehearsals share its covered frames with the first scene's build.
        foreach (var scene in (ReadOnlySpan<string>)[SceneNames.Level, SceneNames.Home])
        {
            var rehearsal = root.AddComponent<SceneRehearsal>();
            rehearsal.sceneName = scene;
            rehearsal.contentMadeAhead = ContentWarmup.Start();
            SceneWiring.Listen(root, GameAssets.StartLoadSceneEvent, rehearsal.In_SceneChangeStarted);
        }

        // Draws the cover while the scene behind it is swapped.
        var cameraObject = new SceneObject("Loading Camera", root.Transform);
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 100f;
        camera.CullingMask = 0;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.Enabled = false;
        loading.loadingCamera = camera;

        var canvas = UIKit.Canvas("Cover Canvas", SortOrders.Cover);
        canvas.Transform.SetParent(root.Transform, keepWorldPose: false);
        var cover = UIKit.Rect(canvas.Transform, "Cover", Vector2.Zero);
        cover.StretchToParent();
        var backdrop = cover.SceneObject.AddComponent<Image>();
        backdrop.Color = LevelStyle.CoverColor;
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        // Up from the scene's first frame, so nothing shows before it.
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        UIKit.Icon(cover, GameSprites.Star, 260f, new Vector2(0f, 330f));
        UIKit.Label(UIKit.Rect(cover, "Title", size: new Vector2(900f, 220f), anchoredPosition: new Vector2(0f, 80f)), GameInfo.Title, 160f);
        UIKit.Label(UIKit.Rect(cover, "Hint", size: new Vector2(900f, 100f), anchoredPosition: new Vector2(0f, -120f)), "Loading…", 64f);

        var fade = cover.SceneObject.AddComponent<LoadingCoverFade>();
        fade.cover = group;
        fade.screen = loading;
        fade.fadeSeconds = FadeSeconds;
        loading.requestCoverScreenAtStartHandler.Add(fade.CoverAtStart);
        loading.requestCloseScreenHandler.Add(fade.Close);
        loading.requestOpenScreenHandler.Add(fade.Open);
        return loading;
    }
}
