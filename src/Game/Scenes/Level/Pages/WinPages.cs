using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Home.Shop;
using ToyHeap.Game.Scenes.Start;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level.Pages;

/// <summary>
/// The chain of pages after a won level: the firework, the star claim with its multiplier sweep and rewarded ad,
/// the progress towards the next toy group, the group's new toys spinning when it completes, the piggy bank
/// counting the level's coins in, then the level-clear page with the way to the next level. The pages sit on a canvas drawn with the level camera, so a second camera can draw the new toys over
/// their page; the level's page controller opens and closes them.
/// </summary>
public static class WinPages
{
    /// <summary>The layer the new-toy page's toys are drawn on, by the camera over the pages.</summary>
    public const int ShowcaseLayer = 9;

    /// <summary>Seconds of firework from the win to the star claim.</summary>
    public const float FireworkSeconds = 8f;

    private const float PanelWidth = 900f;

    // On a wide window the claim page lies low and wide, the star on the left and the sweep and buttons on the right,
    // so it stays clear of the header and the banner.
    private static readonly Vector2 ClaimWidePanel = new(1700f, 820f);
    private const float ClaimWideRise = 20f, ClaimWideLeft = -420f, ClaimWideRight = 380f;

    public static void Build(Camera camera, UIPageController controller)
    {
        var canvas = UIKit.PageCanvas("Win Page Canvas");
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = -LevelScene.CameraZ;
        var backdrop = UIKit.Backdrop(canvas.Transform, 0.55f);
        backdrop.SceneObject.Name = "Win Backdrop";
        var dim = PageMotion.Element(backdrop.SceneObject, [PageMotion.Fade(0f, 1f, 0.3f)], [PageMotion.Fade(1f, 0f, 0.2f)]);
        backdrop.SceneObject.SetActive(false);

        var levelClear = LevelClearPages.Build(controller, canvas.Transform);
        var piggy = PiggyBankPages.BuildInLevel(canvas.Transform, controller);
        piggy.requestNextPopupCmd.Add(levelClear);
        PageBack.Set(HomeShopPages.PageOf(piggy), piggy.laterButton!.GetComponent<Button>()!);
        Action next = HomeShopPages.PageOf(piggy).UI_CloseCurrentTopPageAndOpenMe;
        var newToy = BuildNewToyPage(controller, canvas.Transform, camera, next);
        var progress = BuildProgressPage(controller, canvas.Transform, newToy, next);
        var claim = BuildClaimPage(controller, canvas.Transform, progress, next);

        // The dim comes with the first page and stays to the scene change, so it never flickers between pages.
        claim.OnShowStart.Add(() =>
        {
            if (backdrop.SceneObject.ActiveSelf) return;
            backdrop.SceneObject.SetActive(true);
            dim.PrepareForShowAnimation();
            dim.Show();
        });
        BuildFirework(claim);
    }

    private static void BuildFirework(UIPage claim)
    {
        var root = new SceneObject("Firework");
        var show = root.AddComponent<FireworkShow>();
        show.shellTemplate = ShellTemplate();
        show.viewCameraVar = Assets.Get(LevelAssets.MainCamera);
        (show.areaLeftTopVar, show.areaRightBottomVar) = (Assets.Get(LevelAssets.VisibleAreaLeftTop), Assets.Get(LevelAssets.VisibleAreaRightBottom));
        // Saturated, so the bursts read on the pale floor.
        show.colors = [ArtColors.Red, ArtColors.Ad, ArtColors.Go, ArtColors.Violet, ArtColors.Pay, ArtColors.PinkDark];
        root.SetActive(false);

        var firework = new SceneObject("Firework When Game Win").AddComponent<FireworkWhenGameWin>();
        firework.gameWinEvent = Assets.Get(GameAssets.GameWinEvent);
        firework.fireworkDuration = FireworkSeconds;
        firework.fireworkVfxRef = root;
        firework.requestOpenPopupAfterFireworkVfxDone.Add(claim.UI_CloseCurrentTopPageAndOpenMe);
    }

    private static SceneObject ShellTemplate()
    {
        var root = SceneObject.CreateTemplate("Firework Shell");
        var shell = root.AddComponent<FireworkBurst>();
        shell.rocket = Spark(root, "Rocket", GameSprites.Sparkle, 0.45f, 30);
        shell.flash = Spark(root, "Flash", GameSprites.Sparkle, 1f, 31);
        shell.sparks = [.. Enumerable.Range(0, 18).Select(i => Spark(root, $"Spark {i}", GameSprites.Spark, 0.5f, 30))];
        shell.sparkScale = 0.55f;
        shell.stars = [.. Enumerable.Range(0, 5).Select(i => Spark(root, $"Star {i}", GameSprites.Star, 0.5f, 30))];
        return root;
    }

    private static SpriteRenderer Spark(SceneObject root, string name, Sprite sprite, float scale, int order)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static UIPage BuildClaimPage(UIPageController controller, Transform canvas, UIPage progress, Action next)
    {
        var (page, panel, _, _, _, _) = ChainPage(controller, canvas, "Claim Reward Page", "Level Complete!", 1180f);

        var wide = WideArrangement.On(page.SceneObject, panel, ClaimWidePanel, new Vector2(0f, ClaimWideRise));
        // The parts that move as they show stand in spots that the wide arrangement moves, so their motion keeps its rest pose.
        RectTransform Spot(string name, Vector2 tall, Vector2 wideAt)
        {
            var spot = UIKit.Rect(panel, name + " Spot", Vector2.Zero, tall);
            wide.Place(spot, wideAt);
            return spot;
        }

        var stars = UIKit.Icon(Spot("Star", new Vector2(0f, 300f), new Vector2(ClaimWideLeft, 120f)), GameSprites.Star, 300f);
        stars.SceneObject.Name = "Collected Star";
        var collectedBox = UIKit.Rect(panel, "Collected Stars", new Vector2(PanelWidth, 150f), new Vector2(0f, 100f));
        wide.Place(collectedBox, new Vector2(ClaimWideLeft, -130f));
        var collectedText = UIKit.Label(collectedBox, "0", 120f, ArtColors.GoldLight);
        var watchLine = UIKit.Caption(panel, "Watch an ad to multiply your stars!", 44f, new Vector2(PanelWidth - 60f, 60f), new Vector2(0f, 15f));
        wide.Place((RectTransform)watchLine.Transform.Parent!, new Vector2(ClaimWideRight, 265f));

        var (row, pointer, from, to, areas) = BuildMultiplierRow(Spot("Multiplier", new Vector2(0f, -135f), new Vector2(ClaimWideRight, 100f)));

        // The ad pays the factor on its right; icon and label make room for it.
        var (adButton, adLabel, playIcon) = UIKit.Button(Spot("Claim", new Vector2(0f, -325f), new Vector2(ClaimWideRight, -150f)),
            "Claim", ButtonStyle.Ad, new Vector2(640f, 180f), Vector2.Zero, GameSprites.Play);
        adButton.SceneObject.Name = "Claim With Ad Button";
        playIcon!.SceneObject.Name = "Ad Icon";
        playIcon.RectTransform!.AnchoredPosition = new Vector2(-230f, 8f);
        adLabel.RectTransform!.AnchoredPosition = new Vector2(-30f, 6f);
        var factorText = UIKit.Label(adButton.Transform, "x2", 84f, ArtColors.GoldLight);
        factorText.SceneObject.Name = "Multiply Number";
        factorText.RectTransform!.AnchoredPosition = new Vector2(200f, 6f);
        factorText.RectTransform.SizeDelta = new Vector2(-440f, 0f);

        var plainButton = UIKit.Button(Spot("No Thanks", new Vector2(0f, -495f), new Vector2(ClaimWideRight, -320f)),
            "No, thanks", ButtonStyle.Later, new Vector2(420f, 130f), Vector2.Zero).Button;
        plainButton.SceneObject.Name = "Claim Button";

        var notReadyText = UIKit.Caption(panel, "", 40f, new Vector2(PanelWidth - 60f, 60f), new Vector2(0f, -210f), ArtColors.RedDark);
        wide.Place((RectTransform)notReadyText.Transform.Parent!, new Vector2(ClaimWideRight, -25f));
        notReadyText.SceneObject.Name = "Ad Not Ready";
        var notReady = new PageNotice(notReadyText);

        var claim = page.SceneObject.AddComponent<ClaimRewardPage>();
        claim.userStarInventory = Assets.Get(PlayerDataAssets.UserStarInventory);
        claim.userStarCollectedVar = Assets.Get(ComboAssets.LevelStarCollected);
        claim.userStarChestInventory = Assets.Get(PlayerDataAssets.UserStarChestInventory);
        claim.toyStorage = Assets.Get(LevelAssets.ToyStorage);
        claim.multiplyNumberText = factorText;
        claim.pointerTrans = pointer;
        claim.pointerMoveFrom = from;
        claim.pointerMoveTo = to;
        claim.rewardAreaList = areas;
        claim.pointerCycleDuration = 1.5f;
        claim.requestToyUnlockProgressPopupCmd.Add(() => page.UI_CloseSelfAndOpenPage(progress));
        claim.requestNextLevelPopupCmd.Add(next);

        var watch = AdsWiring.RewardedAd(adButton);
        watch.adsSuccessEvent.Add(claim.In_OnWatchAdsSuccess);
        watch.adsNotReadyEvent.Add(() => notReady.Show("No ad right now, try again soon"));
        // The pointer stops where the player pressed, so the ad pays the factor they saw; it sweeps on when no ad pays.
        adButton.onClick.Add(claim.ClearRunningTasks);
        adButton.onClick.Add(watch.In_OnPressButton);
        watch.adsNotReadyEvent.Add(claim.In_OnPageOpen);
        watch.adsFailedEvent.Add(claim.In_OnPageOpen);
        plainButton.onClick.Add(claim.In_OnClaimStarWithoutAds);

        var collected = claim.userStarCollectedVar;
        page.OnShowStart.Add(() => collectedText.Value = $"+{collected.Value}");
        page.OnShowFinshed.Add(claim.In_OnPageOpen);
        page.OnHideStart.Add(claim.ClearRunningTasks);

        PageMotion.AddTo(page, PageMotion.Element(stars.SceneObject,
            [PageMotion.Zoom(0f, 1f, 0.4f), PageMotion.Turn(-30f, 0f, 0.4f)], [PageMotion.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.1f);
        PageMotion.AddTo(page, PageMotion.Rise(row.SceneObject), delayShowNext: 0.05f);
        PageMotion.AddTo(page, PageMotion.Rise(adButton.SceneObject), delayShowNext: 0.05f);
        PageMotion.AddTo(page, PageMotion.Rise(plainButton.SceneObject));
        return page;
    }

    // Five areas, x2 x3 x5 x3 x2, between six marks that share the pointer's parent; the pointer runs end to end.
    private static (RectTransform Row, Transform Pointer, Transform From, Transform To, ClaimRewardPage.RewardArea[] Areas)
        BuildMultiplierRow(RectTransform spot)
    {
        const float width = 800f, height = 110f;
        int[] factors = [2, 3, 5, 3, 2];
        Color[] colours = [ArtColors.Sky, ArtColors.Go, ArtColors.Pay, ArtColors.Go, ArtColors.Sky];
        var row = UIKit.Rect(spot, "Multiplier Row", new Vector2(width, height + 120f));
        var track = UIKit.Panel(row, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.8f), new Vector2(0.5f), new Vector2(0.5f),
            new Vector2(width + 24f, height + 24f), new Vector2(0f, -30f), "Multiplier Track");

        float segment = width / factors.Length;
        var marks = new Transform[factors.Length + 1];
        for (int i = 0; i <= factors.Length; i++)
            marks[i] = UIKit.Rect(row, $"Mark {i}", Vector2.Zero, new Vector2(-width / 2f + segment * i, -30f));
        var areas = new ClaimRewardPage.RewardArea[factors.Length];
        for (int i = 0; i < factors.Length; i++)
        {
            var face = UIKit.Panel(track.Transform, GameSprites.Pill, colours[i], new Vector2(0.5f), new Vector2(0.5f),
                new Vector2(segment - 8f, height - 8f), new Vector2(-width / 2f + segment * (i + 0.5f), 0f), $"Area x{factors[i]}");
            UIKit.Label(face.Transform, $"x{factors[i]}", 60f);
            areas[i] = new ClaimRewardPage.RewardArea { from = marks[i], to = marks[i + 1], factor = factors[i] };
        }

        // A golden arrow over the track, pointing down at the area it stands on.
        var pointer = UIKit.Icon(row, GameSprites.Play, 120f, new Vector2(-width / 2f, 75f));
        pointer.SceneObject.Name = "Pointer";
        pointer.Color = ArtColors.Gold;
        pointer.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 0f, -90f));
        return (row, pointer.Transform, marks[0], marks[^1], areas);
    }

    private static UIPage BuildProgressPage(UIPageController controller, Transform canvas, UIPage newToy, Action next)
    {
        var (page, panel, _, _, _, _) = ChainPage(controller, canvas, "Toy Unlock Progress Page", "New Toys Soon", 900f);

        var chest = UIKit.Icon(panel, GameSprites.Chest, 300f, new Vector2(0f, 150f));
        chest.SceneObject.Name = "Toy Chest";
        var padlock = UIKit.Icon(chest.Transform, GameSprites.Lock, 130f, new Vector2(90f, -90f));
        var title = UIKit.Caption(panel, "", 64f, new Vector2(PanelWidth - 60f, 90f), new Vector2(0f, -55f));
        title.SceneObject.Name = "Group Title";

        var bar = UIKit.Panel(panel, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.8f), new Vector2(0.5f), new Vector2(0.5f),
            new Vector2(720f, 100f), new Vector2(0f, -190f), "Progress Bar");
        var fill = UIKit.Panel(bar.Transform, GameSprites.Pill, ArtColors.Gold, Vector2.Zero, Vector2.One, new Vector2(-16f, -16f), name: "Progress Fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var percent = UIKit.Label(bar.Transform, "0%", 60f);
        percent.SceneObject.Name = "Percent";
        UIKit.Caption(panel, "Win levels to unlock them!", 44f, new Vector2(PanelWidth - 60f, 60f), new Vector2(0f, -300f));

        var progress = page.SceneObject.AddComponent<ToyUnlockProgressPage>();
        progress.toyStorage = Assets.Get(LevelAssets.ToyStorage);
        progress.userCurrentLevelVar = Assets.Get(LevelAssets.UserCurrentLevel);
        progress.progressFillImage = fill;
        progress.percentText = percent;
        progress.fillProgressDuration = 1f;
        progress.requestOpenNewToyPageCmd.Add(() => page.UI_CloseSelfAndOpenPage(newToy));
        progress.requestOpenNextLevelPageCmd.Add(next);

        page.OnShowStart.Add(progress.In_OnPageStartOpen);
        page.OnShowStart.Add(() => title.Value = progress.GroupToUnlock?.groupName ?? "");
        page.OnShowFinshed.Add(progress.In_OnPageOpen);

        PageMotion.AddTo(page, PageMotion.Element(chest.SceneObject,
            [PageMotion.Zoom(0f, 1f, 0.4f)], [PageMotion.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.1f);
        PageMotion.AddTo(page, PageMotion.Element(padlock.SceneObject,
            [PageMotion.Zoom(2f, 1f, 0.3f, TweenEaseType.easeOutBounce), PageMotion.Fade(0f, 1f, 0.2f)], [PageMotion.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
        PageMotion.AddTo(page, PageMotion.Rise(bar.SceneObject));
        return page;
    }

    private static UIPage BuildNewToyPage(UIPageController controller, Transform canvas, Camera levelCamera, Action next)
    {
        // Short enough that on a short landscape window its ribbon stays under the header.
        var (page, panel, _, _, _, _) = ChainPage(controller, canvas, "New Toy Page", "New Toys!", 960f);
        var title = UIKit.Caption(panel, "", 64f, new Vector2(PanelWidth - 60f, 90f), new Vector2(0f, 300f));
        title.SceneObject.Name = "Group Title";

        // Three pedestals in a row; the page lays the toys over them between the two outer marks.
        const float spacing = 270f, gridY = 40f;
        for (int i = 0; i < 3; i++)
            UIKit.Panel(panel, GameSprites.BoxTile, LevelStyle.Box, new Vector2(0.5f), new Vector2(0.5f),
                new Vector2(240f, 260f), new Vector2(spacing * (i - 1), gridY), $"Pedestal {i}");
        var leftTop = UIKit.Rect(panel, "Grid Left Top", Vector2.Zero, new Vector2(-spacing, gridY));
        var rightBottom = UIKit.Rect(panel, "Grid Right Bottom", Vector2.Zero, new Vector2(spacing, gridY));

        var ok = UIKit.Button(panel, "OK", ButtonStyle.Go, new Vector2(460f, 170f), new Vector2(0f, -320f)).Button;

        var newToy = page.SceneObject.AddComponent<NewToyPage>();
        newToy.toyStorage = Assets.Get(LevelAssets.ToyStorage);
        newToy.okayButton = ok;
        newToy.leftTopToyPos = leftTop;
        newToy.rightBottomToyPos = rightBottom;
        newToy.columnToShowToy = 3;
        newToy.autoRotateToySpeed = 90f;
        newToy.showCaseScale = 1.6f;
        newToy.pedestalInColumns = new Vector2(240f / spacing, 260f / spacing);
        newToy.showCaseLayer = ShowcaseLayer;
        newToy.requestOpenNextLevelPageCmd.Add(next);
        ok.onClick.Add(newToy.In_OnUserPressOkayButton);

        var showcase = BuildShowcaseCamera(levelCamera);
        page.OnShowStart.Add(() => showcase.Enabled = true);
        page.OnShowStart.Add(() => title.Value = newToy.toyStorage.GetCurrentGroupToUnlock()?.groupName ?? "");
        page.OnShowStart.Add(newToy.In_OnPageStartOpen);
        page.OnShowFinshed.Add(newToy.In_OnPageOpen);
        return page;
    }

    // A page of the chain, over the chain's one dim, led on by its own buttons; it animates its own parts after the panel.
    private static PageParts ChainPage(UIPageController controller, Transform canvas, string name, string title, float height)
    {
        var setup = new PageSetup(name, title, new Vector2(PanelWidth, height)) { Backdrop = PopupBackdrop.None, Close = PageClose.None, OwnMotion = true };
        return PageKit.Build(controller, setup, canvas);
    }

    // Draws only the showcase layer, after the level camera and its canvases, with the level camera's view.
    private static Camera BuildShowcaseCamera(Camera levelCamera)
    {
        var obj = new SceneObject("Showcase Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = 1f;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = 1 << ShowcaseLayer;
        camera.Enabled = false;
        obj.AddComponent<FollowCameraView>().source = levelCamera;
        return camera;
    }
}
