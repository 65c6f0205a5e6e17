using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Home.Shop;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home;

/// <summary>
/// The home screen under its popups: a top bar with coins, lives (and the refill countdown) and stars; the title
/// between two rails of round buttons (the lucky wheel, free coins and the piggy bank; the shop and the offers);
/// the level and star chests with their progress; the big Play button with settings beside it.
/// Everything stands in a column above the banner's strip that fills the window: the top bar spans it, the rails
/// move out to its sides on a wide window, and the middle stays centred.
/// </summary>
public static class HomeScreen
{
    /// <summary>The buttons the popups are wired to.</summary>
    public sealed record Buttons(Button Play, Button Wheel, Button Settings, Button OpenLevelChest, Button OpenStarChest, HomeShopButtons Shop);

    /// <summary>The column the screen stands in and its middle, built before the buttons.</summary>
    public sealed record Frame(RectTransform Column, RectTransform Middle, RectTransform TopBar);

    /// <summary>The background, the column with its top bar, and the title: the first half of the screen.</summary>
    public static Frame BuildFrame()
    {
        var canvas = UIKit.Canvas("Home Canvas", SortOrders.Screen);
        BuildBackground(canvas.Transform);
        var column = UIKit.Rect(canvas.Transform, "Column", new Vector2(1080f, 1920f));
        // Clear of the banner's strip, as the level keeps its footer above it.
        var fit = column.SceneObject.AddComponent<FitAboveBottomStrip>();
        fit.fillRoom = true;
        var topBar = BuildTopBar(column);
        var middle = UIKit.Rect(column, "Middle", new Vector2(1080f, 1920f));
        BuildTitle(middle);
        return new Frame(column, middle, topBar);
    }

    /// <summary>The rails of round buttons, the chests and Play, in <paramref name="frame"/>: the second half.</summary>
    public static Buttons BuildButtons(Frame frame)
    {
        var (column, middle, topBar) = frame;
        var (left, right) = (Rail(column, "Left Rail"), Rail(column, "Right Rail"));
        var wheel = RoundFeature(left, "Wheel", GameSprites.Wheel, "Spin", new Vector2(0f, HomeShopButtons.RailY[0]));
        var shop = HomeShopButtons.Build(left, right);
        var layout = column.SceneObject.AddComponent<HomeColumnLayout>();
        (layout.railX, layout.leftRail, layout.rightRail, layout.middle, layout.topBar) = (HomeShopButtons.RailX, left, right, middle, topBar);

        var levelChest = ChestCard(middle, "Level Chest", GameSprites.Chest, new Vector2(-262f, -170f), out var levelParts);
        var chestButton = levelParts.Root.SceneObject.AddComponent<LevelChestUIButton>();
        chestButton.userLevelChestInventory = Assets.Get(PlayerDataAssets.UserLevelChestInventory);
        chestButton.userScoreInventory = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        (chestButton.progressText, chestButton.progressImage) = (levelParts.Text, levelParts.Fill);
        (chestButton.inProgressContent, chestButton.fullProgressContent) = (levelParts.InProgress, levelParts.Full);
        chestButton.userClaimLevelChestEvent = Assets.Get(HomeAssets.UserClaimLevelChestEvent);

        var starChest = ChestCard(middle, "Star Chest", GameSprites.Chest, new Vector2(262f, -170f), out var starParts);
        UIKit.Icon(starParts.Root, GameSprites.Star, 96f, new Vector2(70f, 70f));
        var starButton = starParts.Root.SceneObject.AddComponent<StarChestUIButton>();
        starButton.starChestInventory = Assets.Get(PlayerDataAssets.UserStarChestInventory);
        (starButton.progressText, starButton.progressImage) = (starParts.Text, starParts.Fill);
        (starButton.inProgressContent, starButton.fullProgressContent) = (starParts.InProgress, starParts.Full);
        starButton.userClaimStarChestEvent = Assets.Get(HomeAssets.UserClaimStarChestEvent);

        var (play, playLabel, _) = UIKit.Button(middle, "Play", ButtonStyle.Go, new Vector2(720f, 230f), new Vector2(0f, -640f));
        var settings = UIKit.IconButton(middle, GameSprites.Gear, ButtonStyle.Ad, 130f);
        ((RectTransform)settings.Transform).AnchoredPosition = new Vector2(455f, -640f);
        var binder = playLabel.SceneObject.AddComponent<IntegerVariableToTextUI>();
        binder.displayText = playLabel;
        binder.integerVarToFollow = Assets.Get(LevelAssets.UserCurrentLevel);
        binder.valueModify = 1;
        binder.textFormat = "Level {0}";
        (layout.chestRow, layout.playRow) = ([levelParts.Root, starParts.Root], [(RectTransform)play.Transform, (RectTransform)settings.Transform]);
        return new Buttons(play, wheel, settings, levelChest, starChest, shop);
    }

    private static void BuildBackground(Transform root)
    {
        var sky = UIKit.Rect(root, "Sky", Vector2.Zero);
        sky.StretchToParent();
        sky.SceneObject.AddComponent<Image>().Color = HomeStyle.Sky;
        sky.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        UIKit.Panel(root, GameSprites.HeaderBar, HomeStyle.MeadowDark, new Vector2(0f, 0f), new Vector2(1f, 0f),
            sizeDelta: new Vector2(300f, 980f), anchoredPosition: new Vector2(0f, 300f), name: "Hill");
        UIKit.Panel(root, GameSprites.HeaderBar, HomeStyle.Meadow, new Vector2(0f, 0f), new Vector2(1f, 0f),
            sizeDelta: new Vector2(200f, 900f), anchoredPosition: new Vector2(0f, 220f), name: "Meadow");
        // The top sparkle stays under the save notice's place below the top bar.
        foreach (var (x, y, size, alpha) in (ReadOnlySpan<(float, float, float, float)>)[
                     (0.5f, 0.80f, 90f, 0.7f), (0.62f, 0.56f, 70f, 0.6f), (0.30f, 0.62f, 50f, 0.5f), (0.72f, 0.58f, 60f, 0.55f), (0.5f, 0.85f, 40f, 0.5f)])
        {
            var sparkle = UIKit.Icon(root, GameSprites.Sparkle, size);
            sparkle.RectTransform!.SetAnchors(new Vector2(x, y));
            sparkle.Color = Color.White.WithAlpha(alpha);
        }
    }

    // A rail of round buttons, hung from the column's top so it stays under the top bar on a tall window; its
    // buttons stand where they would in a column of the authored height.
    private static RectTransform Rail(RectTransform column, string name)
    {
        var rail = UIKit.Rect(column, name, new Vector2(2f * HomeColumnLayout.RailHalfWidth, 1920f));
        rail.SetAnchors(new Vector2(0.5f, 1f));
        rail.Pivot = new Vector2(0.5f, 1f);
        return rail;
    }

    // Across the column, as the level's header spans the window: coins at its left, stars at its right.
    private static RectTransform BuildTopBar(RectTransform column)
    {
        var bar = UIKit.Panel(column, GameSprites.HeaderBar, LevelStyle.Header, new Vector2(0f, 1f), new Vector2(1f, 1f),
            sizeDelta: new Vector2(-40f, 170f), anchoredPosition: new Vector2(0f, -105f), name: "Top Bar");

        var coins = UIKit.Pill(bar.Transform, GameSprites.Coin, "0", width: 300f, height: 100f);
        coins.Panel.RectTransform!.SetAnchors(new Vector2(0f, 0.5f));
        coins.Panel.RectTransform.AnchoredPosition = new Vector2(180f, 6f);
        Bind(coins.Label, PlayerDataAssets.UserCoin);

        var lives = UIKit.Pill(bar.Transform, GameSprites.Heart, "FULL", width: 300f, height: 100f);
        lives.Panel.RectTransform!.AnchoredPosition = new Vector2(0f, 6f);
        var count = UIKit.Label(lives.Icon.Transform, "5", 54f);
        count.RectTransform!.AnchoredPosition = new Vector2(0f, 4f);
        var icon = lives.Icon.SceneObject.AddComponent<UserEneryIcon>();
        icon.energyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        icon.unlimitEnergyInventory = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        icon.userRemainEnergyVar = Assets.Get(PlayerDataAssets.UserRemainEnergy);
        icon.expandUnlimitDurationEvent = Assets.Get(PlayerDataAssets.ExpandUnlimitDurationEvent);
        (icon.energyText, icon.energyImage) = (count, lives.Icon);
        (icon.spriteNormal, icon.spriteUnlimit) = (GameSprites.Heart, GameSprites.HeartUnlimited);
        AddEnergyTimer(lives.Label);

        var stars = UIKit.Pill(bar.Transform, GameSprites.Star, "0", width: 300f, height: 100f);
        stars.Panel.RectTransform!.SetAnchors(new Vector2(1f, 0.5f));
        stars.Panel.RectTransform.AnchoredPosition = new Vector2(-180f, 6f);
        Bind(stars.Label, PlayerDataAssets.UserStar);
        return (RectTransform)bar.Transform;
    }

    /// <summary>Shows the countdown to the next life (or "FULL") in <paramref name="text"/>, granting the life when it ends.</summary>
    public static UserEnergyTimerText AddEnergyTimer(Text text)
    {
        var timer = text.SceneObject.AddComponent<UserEnergyTimerText>();
        timer.userEnergyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        timer.userUnlimitEnergyInventory = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        timer.userRemainEnergyVar = Assets.Get(PlayerDataAssets.UserRemainEnergy);
        timer.expandUnlimitDurationEvent = Assets.Get(PlayerDataAssets.ExpandUnlimitDurationEvent);
        timer.targetText = text;
        return timer;
    }

    private static void BuildTitle(RectTransform middle)
    {
        var title = UIKit.Rect(middle, "Title", new Vector2(900f, 420f), new Vector2(0f, 330f));
        UIKit.Icon(title, GameSprites.ShadowBlob, 520f, new Vector2(0f, -150f)).Color = Color.White.WithAlpha(0.35f);
        // Narrow enough to stand clear of the rails of buttons on either side.
        UIKit.Label(UIKit.Rect(title, "Name", new Vector2(620f, 220f), new Vector2(0f, 40f)), GameInfo.Title, 160f, ArtColors.GoldLight);
        foreach (var (sprite, x, y, size) in (ReadOnlySpan<(Sprite, float, float, float)>)[
                     (GameSprites.Star, -170f, 160f, 90f), (GameSprites.Heart, 180f, 150f, 80f), (GameSprites.Coin, -180f, -130f, 120f),
                     (GameSprites.Piggy, 20f, -150f, 150f), (GameSprites.Magnet, 210f, -120f, 110f)])
            UIKit.Icon(title, sprite, size, new Vector2(x, y));
    }

    /// <summary>
    /// A round button named <paramref name="name"/> with <paramref name="caption"/> under it (none when empty, for a
    /// button that shows something else there), at <paramref name="position"/> in its rail.
    /// </summary>
    internal static Button RoundFeature(RectTransform rail, string name, Sprite icon, string caption, Vector2 position, ButtonStyle style = ButtonStyle.Ad)
    {
        var rect = UIKit.Rect(rail, name, new Vector2(190f, 230f), position);
        var button = UIKit.IconButton(rect, icon, style, 170f);
        button.SceneObject.Name = name + " Button";
        ((RectTransform)button.Transform).AnchoredPosition = new Vector2(0f, 25f);
        // Between this button and the next one down the rail.
        if (caption.Length > 0) UIKit.Label(UIKit.Rect(rect, "Caption", new Vector2(220f, 56f), new Vector2(0f, -90f)), caption, 52f);
        return button;
    }

    private sealed record ChestParts(RectTransform Root, Text Text, Image Fill, SceneObject InProgress, SceneObject Full);

    private static Button ChestCard(RectTransform middle, string title, Sprite icon, Vector2 position, out ChestParts parts)
    {
        var card = UIKit.Rect(middle, title + " Card", new Vector2(480f, 400f), position);
        UIKit.Panel(card, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);
        UIKit.Caption(card, title, 52f, new Vector2(440f, 70f), new Vector2(0f, 145f));
        UIKit.Icon(card, icon, 190f, new Vector2(0f, 20f));

        var progress = UIKit.Rect(card, "In Progress", new Vector2(400f, 64f), new Vector2(0f, -125f));
        UIKit.Panel(progress, GameSprites.Pill, HomeStyle.BarBack.WithAlpha(0.55f), Vector2.Zero, Vector2.One);
        var fill = UIKit.Panel(progress, GameSprites.Pill, HomeStyle.BarFill, Vector2.Zero, Vector2.One, sizeDelta: new Vector2(-12f, -12f), name: "Fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var text = UIKit.Label(progress, "0/10", 44f);

        var open = UIKit.Button(card, "Open!", ButtonStyle.Go, new Vector2(320f, 120f), new Vector2(0f, -125f)).Button;
        open.SceneObject.SetActive(false);
        parts = new ChestParts(card, text, fill, progress.SceneObject, open.SceneObject);
        return open;
    }

    private static void Bind(Text text, AssetKey<IntegerVariable> variable)
    {
        var binder = text.SceneObject.AddComponent<IntegerVariableToTextUI>();
        binder.displayText = text;
        binder.integerVarToFollow = Assets.Get(variable);
    }
}
