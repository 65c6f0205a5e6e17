/*
 * Builds the loading cover, transparent at first, and hangs its fades on the request handlers of
 * the LoadingScreen it returns. That component decides when to cover or open; Show then changes
 * the single CanvasGroup that holds the background and both labels.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>The loading screen: a full-screen cover over everything that fades in and out around each scene change.</summary>
public static class LoadingCover
{
    private const float FadeSeconds = 0.45f;

    public static LoadingScreen Build()
    {
        var root = new SceneObject("Loading Screen");
        var loading = root.AddComponent<LoadingScreen>();
        loading.startLoadSceneEvent = Assets.Get<GameEvent>(GameAssets.StartLoadSceneEvent);
        loading.screenCoveredEvent = Assets.Get<GameEvent>(GameAssets.ScreenCoveredEvent);
        loading.finishedLoadSceneEvent = Assets.Get<GameEvent>(GameAssets.FinishedLoadSceneEvent);

        // Draws the cover while the scene behind it is swapped.
        var cameraObject = new SceneObject("Loading Camera", root.Transform);
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 100f;
        // No layer is drawn by this camera, and clearing depth only leaves the colours already on
        // screen. It starts disabled and is handed to the LoadingScreen.
        camera.CullingMask = 0;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.Enabled = false;
        loading.loadingCamera = camera;

        var canvasObject = SceneObject.Create<RectTransform>("Cover Canvas", root.Transform);
        // Above the pause page's canvas at 100.
        canvasObject.AddComponent<Canvas>().SortOrder = 1000;
        var cover = Ui.Panel("Cover", canvasObject.Transform, LevelStyle.CoverColor);
        ((RectTransform)cover.Transform).StretchToParent();
        var group = cover.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Ui.Label("Title", cover.Transform, GameInfo.Title, 150f, new Vector2(0f, 120f), new Vector2(900f, 220f));
        Ui.Label("Hint", cover.Transform, "Loading…", 60f, new Vector2(0f, -80f), new Vector2(900f, 100f));

        // Zero seconds covers at once, so no half-faded scene shows at the start.
        loading.requestCoverScreenAtStartHandler.Add(() => Show(group, 1f, 0f));
        loading.requestCloseScreenHandler.Add(() => Show(group, 1f, FadeSeconds));
        loading.requestOpenScreenHandler.Add(() => Show(group, 0f, FadeSeconds));
        return loading;
    }

    /// <summary>
    /// Blocking switches before the fade begins: closing stops presses immediately, and opening
    /// lets them through while the cover is still fading out.
    /// </summary>
    private static void Show(CanvasGroup group, float alpha, float seconds)
    {
        // While covered the cover swallows every press.
        group.BlocksRaycasts = alpha > 0f;
        // Without a duration the alpha is set directly and no tween is started.
        if (seconds <= 0f) group.Alpha = alpha;
        else Tweens.Fade(group, alpha, seconds, TweenEaseType.easeInOutQuad);
    }
}
