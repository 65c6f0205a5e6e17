/*
 * Builds a level's booster controls and effects and wires them through shared assets, so buttons
 * and effects hold no reference to each other. A press goes to the button's booster component,
 * which carries the request event that the matching effect listens to, or an out-of-stock event
 * that opens the one buy popup. Both buttons and the popup share the selected-booster variable,
 * which tells the popup what to sell. The popup is built first because the buttons need its page,
 * and the HUD must already have its footer.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The in-level boosters: the hint and shuffle buttons in the footer with their counts and cool-downs, the
/// popup that sells one more for coins when none is left, the two effects, and the clearing of a full bar.
/// </summary>
public static class LevelBoosters
{
    /// <summary>
    /// Sets the button's size and, by fractions, its badge's offset: 120 puts the badge 54 to the
    /// right and 26.4 up.
    /// </summary>
    private const float ButtonSize = 120f;

    /// <summary>The booster buttons' distance from the footer's centre, in canvas units.</summary>
    private const float ButtonSpread = 180f;

    public static void Build(Canvas hud, UIPageController pages)
    {
        // Both buttons open this one page, so it has to exist before either is wired.
        var buy = BuildBuyPopup(pages);
        // Fails at once when the footer is missing, since the buttons are placed relative to it.
        var footer = hud.Transform.Find("Footer") ?? throw new InvalidOperationException("The HUD has no footer.");
        BuildButton(footer, pages, buy, GameSprites.Bulb, PlayerDataAssets.BoosterHint, PlayerDataAssets.HintBoosterCount,
            LosingAssets.HintRequestEvent, x: -ButtonSpread);
        BuildButton(footer, pages, buy, GameSprites.Shuffle, PlayerDataAssets.BoosterShuffle, PlayerDataAssets.ShuffleBoosterCount,
            LosingAssets.ShuffleRequestEvent, x: ButtonSpread);
        BuildEffects();
    }

    /// <summary>
    /// The kind, count and request assets must belong to the same booster: the badge follows the
    /// count, while the press works with the kind and the request.
    /// </summary>
    private static void BuildButton(Transform footer, UIPageController pages, UIPage buy, Sprite icon, AssetKey<BoosterID> kind, AssetKey<IntegerVariable> count,
        AssetKey<GameEvent> request, float x)
    {
        var button = UIKit.IconButton(footer, icon, ButtonStyle.Ad, ButtonSize);
        var rect = (RectTransform)button.Transform;
        // Midway between the banner and the bar.
        rect.SetAnchors(new Vector2(0.5f, 0f));
        // With spreads of -180 and 180 and a width of 120, the two buttons leave 240 units free
        // between their inner edges.
        rect.AnchoredPosition = new Vector2(x, 0f);
        LevelHud.StandAboveBanner(rect, LevelHud.FooterAboveBanner / 2f);
        var badge = UIKit.Badge(rect, "0", 76f);
        badge.Transform.Parent!.SceneObject.Name = "Count Badge";
        // Up at the side, clear of the bar above.
        ((RectTransform)badge.Transform.Parent).AnchoredPosition = new Vector2(ButtonSize * 0.45f, ButtonSize * 0.22f);
        var counter = badge.SceneObject.AddComponent<IntegerVariableToTextUI>();
        counter.displayText = badge;
        counter.integerVarToFollow = Assets.Get(count);

        // One timer serves two components: the booster component holds it for the cool-down, and
        // the availability component hears when it starts and ends.
        var timer = button.SceneObject.AddComponent<TimerIncludePause>();
        timer.gamePauseEvent = Assets.Get(GameAssets.GamePauseEvent);
        timer.gameUnpauseEvent = Assets.Get(GameAssets.GameUnpauseEvent);

        var booster = button.SceneObject.AddComponent<BoosterUIButton>();
        booster.userBoosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        booster.boosterID = Assets.Get(kind);
        // The popup reads this same variable as it starts to show, so it must hold this button's
        // kind before the out-of-stock event opens the page.
        booster.selectedBoosterVar = Assets.Get(PlayerDataAssets.SelectedBooster);
        booster.cmdRequestBooster = Assets.Get(request);
        booster.successUseBoosterEvent = Assets.Get(LosingAssets.SuccessUseBoosterEvent);
        booster.timerToReactiveButton = timer;
        booster.coolDownDurationVar = Assets.Get(LosingAssets.BoosterCoolDown);
        booster.OnUseroutOfBoosterEvent.Add(buy.UI_CloseCurrentTopPageAndOpenMe);
        button.onClick.Add(booster.In_OnPress);

        var availability = button.SceneObject.AddComponent<BoosterButtonAvailability>();
        availability.targetButton = button;
        availability.readyForUserToInputEvent = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        availability.pageController = pages;
        timer.OnStartClockEvent.Add(availability.In_OnCoolDownStart);
        timer.OnEndedClockEvent.Add(availability.In_OnCoolDownEnd);
    }

    /// <summary>
    /// Built once and reused for both boosters: the title, picture and offer given here are only
    /// initial values, replaced each time the page starts to show.
    /// </summary>
    private static UIPage BuildBuyPopup(UIPageController pages)
    {
        // Short enough that on a short landscape window its ribbon stays under the header.
        var popup = PageKit.Build(pages, PageSetup.InLevel("Buy Booster Page", "Hint", 960f));
        var content = popup.Content;
        var icon = UIKit.Icon(content, GameSprites.Bulb, 260f, new Vector2(0f, 150f));
        var selected = Assets.Get(PlayerDataAssets.SelectedBooster);
        var price = Assets.Get(PlayerDataAssets.BoosterPrice);
        var hint = Assets.Get(PlayerDataAssets.BoosterHint);
        var offer = UIKit.Caption(content, "Get one more", 54f, new Vector2(780f, 130f), new Vector2(0f, -10f));
        // The popup names and shows the booster whose button was pressed.
        popup.Page.OnShowStart.Add(() =>
        {
            var kind = selected.Value;
            popup.Title.Value = kind?.boosterName ?? "Booster";
            // Anything but the hint gets the shuffle picture, including no selection at all, so a
            // third booster would need its own case here.
            icon.Sprite = kind == hint ? GameSprites.Bulb : GameSprites.Shuffle;
            // The plural is the lower-cased name plus "s": a booster named "Hint" reads "Out of
            // hints? Get one more!", and no selection gives "Out of boosters?".
            offer.Value = OfferText(kind);
        });

        // The label is written once from the price at build time, in the invariant culture so that
        // the player's locale doesn't change the number's format.
        var pay = UIKit.Button(content, price.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ButtonStyle.Pay, new Vector2(600f, 170f), new Vector2(0f, -170f), GameSprites.Coin).Button;
        var buy = pay.SceneObject.AddComponent<BuyBoosterByCoinButton>();
        buy.userBoosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        buy.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        buy.selectedBoosterIDVar = selected;
        buy.boosterPriceVar = price;
        // Too few coins only shows a notice here, leaving the page open; a successful purchase
        // closes this page alone.
        buy.notEnoughCoinEvent.Add(() => popup.Notice!.Show("Not enough coins"));
        buy.buySuccessEvent.Add(popup.Page.UI_CloseSelfOnly);
        pay.onClick.Add(buy.In_OnPressButton);
        return popup.Page;
    }

    // Opened with no booster named, the page speaks of boosters in general.
    private static string OfferText(BoosterID? kind) =>
        $"Out of {(kind == null ? "boosters" : kind.boosterName.ToLowerInvariant() + "s")}? Get one more!";

    /// <summary>
    /// The effects sit on one object of their own and share the list of active toys.
    /// </summary>
    private static void BuildEffects()
    {
        var obj = new SceneObject("In-Level Boosters");
        var ground = Assets.Get(LevelAssets.ActiveToyList);

        var hint = obj.AddComponent<HintBoosterAffector>();
        hint.allToyListVar = ground;
        hint.grabToyElevationVar = Assets.Get(LevelAssets.ToyElevation);
        hint.positionForSuccessMatchVfxVar = Assets.Get(GameAssets.MatchPosition);
        // The same asset the hint button was given as its request; a different one here would
        // leave the button without effect.
        hint.onUserRequestHintEvent = Assets.Get(LosingAssets.HintRequestEvent);
        // The level's whoosh sound listens to this event too, so a match made by the hint is heard
        // like one made by picking.
        hint.successMatchToyPairEvent = Assets.Get(GameAssets.SuccessMatchToyEvent);
        hint.pullToyTween = TweenEaseType.easeInBack;
        hint.visibleAreaLeftTopVar = Assets.Get(LevelAssets.VisibleAreaLeftTop);
        hint.visibleAreaRightBottomVar = Assets.Get(LevelAssets.VisibleAreaRightBottom);
        hint.userBoosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        hint.boosterID = Assets.Get(PlayerDataAssets.BoosterHint);

        var shuffle = obj.AddComponent<ShuffleBoosterAffector>();
        shuffle.allToyListVar = ground;
        shuffle.onUserRequestShuffleEvent = Assets.Get(LosingAssets.ShuffleRequestEvent);
        shuffle.maxVeloForToyVar = Assets.Get(LosingAssets.MaxShuffleVelocity);

        // No button built here starts this effect; it waits for the clear-boxes event, and takes
        // both the list of boxed toys and the list of active ones.
        var clear = obj.AddComponent<ToyBoxClearAffector>();
        clear.userClearBoxesEvent = Assets.Get(LosingAssets.UserClearBoxesEvent);
        clear.toyInBoxesListVar = Assets.Get(GameAssets.ToyInBoxesList);
        clear.activeToyListVar = ground;
        // Elevation and visible area are taken from the hint, so both effects use the same bounds;
        // the hint has to be configured before these lines run.
        clear.grabToyElevationVar = hint.grabToyElevationVar;
        clear.scaleForToyInsideBoxVar = Assets.Get(GameAssets.ScaleForToyInsideBox);
        // Up into the play area from its bottom edge, at most about half its height before the toys fall.
        clear.throwBackVeloRange = new Vector2(3f, 5.5f);
        clear.delayBeforeReactiveColliderForToy = 1f;
        clear.visibleAreaLeftTopVar = hint.visibleAreaLeftTopVar;
        clear.visibleAreaRightBottomVar = hint.visibleAreaRightBottomVar;
    }
}
