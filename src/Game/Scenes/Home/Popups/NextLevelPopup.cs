/*
 * Builds the page a player sees before a level and wires it to the components that run it. Build
 * takes the frame from PageKit, has Toggle make a card for each booster, and ties the cards to the
 * page's show and hide events. A press on Play goes to a NextLevelPage on the page's own object
 * and to the scene load. Toggle only lays out an object for each state and hands them to a
 * NextLevelPageBoosterButton. Levels, counts and inventories are looked up by asset key.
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

namespace ToyHeap.Game.Scenes.Home.Popups;

/// <summary>
/// The page before a level: the level's number, a toggle for each pre-game booster, and Play, which spends a life
/// and loads the level. Closing it gives back a booster picked and not played.
/// </summary>
public static class NextLevelPopup
{
    /// <summary>The page on <paramref name="parent"/>, the controller's canvas unless given.</summary>
    public static UIPage Build(UIPageController controller, Transform? parent = null)
    {
        var (page, _, content, title, _, _) = PageKit.Build(controller, new PageSetup("Next Level Page", "Level 1", new Vector2(900f, 940f)), parent);
        // The title's opening text is only a start: the binder gets the current level variable to
        // follow, with 1 as its modifier and the format to fill.
        var binder = title.SceneObject.AddComponent<IntegerVariableToTextUI>();
        (binder.displayText, binder.integerVarToFollow, binder.valueModify, binder.textFormat) =
            (title, Assets.Get(LevelAssets.UserCurrentLevel), 1, "Level {0}");

        UIKit.Caption(content, "Boost your start!", 54f, new Vector2(800f, 80f), new Vector2(0f, 250f));
        var toggles = new[]
        {
            Toggle(content, "Extra time", GameSprites.Clock, PlayerDataAssets.BoosterExtraTime, PlayerDataAssets.ExtraTimeBoosterCount,
                HomeAssets.ExtraTimeUnlockLevel, GameAssets.ActiveExtraTimeBooster, new Vector2(-190f, 40f)),
            Toggle(content, "Magnet", GameSprites.Magnet, PlayerDataAssets.BoosterMagnet, PlayerDataAssets.MagnetBoosterCount,
                HomeAssets.MagnetUnlockLevel, GameAssets.ActiveMagnetBooster, new Vector2(190f, 40f)),
        };
        foreach (var toggle in toggles)
        {
            // The page is built once, while level and stock can change between two shows, so the
            // cards are configured at show start rather than here.
            page.OnShowStart.Add(toggle.In_ConfigContentFollowUserLevel);
            page.OnHideStart.Add(toggle.In_OnPageClose);
        }

        var nextLevel = page.SceneObject.AddComponent<NextLevelPage>();
        nextLevel.unlimitEnergyInventory = Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
        nextLevel.energyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);

        var play = UIKit.Button(content, "Play", ButtonStyle.Go, new Vector2(600f, 180f), new Vector2(0f, -320f)).Button;
        // Added before the scene load, so the press handler comes first among the click's
        // listeners; keep that order, as the load leaves this page behind.
        play.onClick.Add(nextLevel.In_OnPressPlay);
        SceneWiring.LoadOnClick(play, SceneNames.Level);
        return page;
    }

    private static NextLevelPageBoosterButton Toggle(Transform parent, string name, Sprite icon, AssetKey<BoosterID> booster,
        AssetKey<IntegerVariable> count, AssetKey<IntegerVariable> unlockLevel, AssetKey<BooleanVariable> armed, Vector2 position)
    {
        var card = UIKit.Rect(parent, name + " Toggle", new Vector2(300f, 300f), position);
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = GameSprites.ButtonFace;
        face.Type = ImageType.Sliced;
        face.Color = ArtColors.Lighter(ArtColors.Ad, 0.55f);
        var button = UIKit.AddButton(card.SceneObject);
        // The caption hangs on the parent, not the card, so it stays whichever content the card
        // shows. Its middle is 195 below the card's: the card ends at -150 and the caption starts
        // at -165, a gap of 15.
        UIKit.Caption(parent, name, 44f, new Vector2(300f, 60f), position + new Vector2(0f, -195f));

        var unlocked = UIKit.Rect(card, "Unlocked", Vector2.Zero);
        unlocked.StretchToParent();
        // What marks a pick sits under this one object, so a single switch shows or hides it. The
        // glow stretches with the card and adds 24 to its size: 324 on a 300 card, 12 past each
        // edge.
        var picked = UIKit.Rect(unlocked, "Picked", Vector2.Zero);
        picked.StretchToParent();
        UIKit.Panel(picked, GameSprites.ButtonFace, ArtColors.Go, Vector2.Zero, Vector2.One, sizeDelta: new Vector2(24f, 24f), name: "Glow");
        UIKit.Icon(unlocked, icon, 190f, new Vector2(0f, 16f));
        var on = UIKit.Panel(picked, GameSprites.Pill, ArtColors.Darker(ArtColors.Go, 0.3f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            sizeDelta: new Vector2(180f, 70f), anchoredPosition: new Vector2(0f, 30f), name: "On Pill");
        UIKit.Label(on.Transform, "ON", 46f);
        var countText = UIKit.Badge(unlocked, "1", 96f);
        // The badge is the text's parent, and the toggle needs that whole object to hide, not just
        // the number. The cast relies on Badge nesting its text directly in a RectTransform.
        var notPicked = (RectTransform)countText.Transform.Parent!;
        notPicked.SetAnchors(Vector2.One);
        notPicked.AnchoredPosition = new Vector2(-20f, -20f);
        var countBinder = countText.SceneObject.AddComponent<IntegerVariableToTextUI>();
        (countBinder.displayText, countBinder.integerVarToFollow) = (countText, Assets.Get(count));
        // Same anchor and offset as the ON pill, so the two would overlap if picked and out of
        // stock were shown together.
        var none = UIKit.Panel(unlocked, GameSprites.Pill, ArtColors.Later, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            sizeDelta: new Vector2(220f, 70f), anchoredPosition: new Vector2(0f, 30f), name: "None Left");
        UIKit.Label(none.Transform, "None left", 38f);

        // A sibling of Unlocked rather than its child, so the toggle can swap the two contents
        // whole.
        var locked = UIKit.Rect(card, "Locked", Vector2.Zero);
        locked.StretchToParent();
        UIKit.Panel(locked, GameSprites.ButtonFace, HomeStyle.Locked, Vector2.Zero, Vector2.One, name: "Locked Face");
        UIKit.Icon(locked, GameSprites.Lock, 150f, new Vector2(0f, 30f));
        var requirement = UIKit.Label(UIKit.Rect(locked, "Requirement", new Vector2(280f, 70f), new Vector2(0f, -90f)), "Lvl 2", 50f);

        var toggle = card.SceneObject.AddComponent<NextLevelPageBoosterButton>();
        toggle.boosterID = Assets.Get(booster);
        toggle.userBoosterInventory = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        toggle.levelRequireToUnlockBoosterVar = Assets.Get(unlockLevel);
        toggle.userCurrentLevelVar = Assets.Get(LevelAssets.UserCurrentLevel);
        toggle.actiavateBoosterVar = Assets.Get(armed);
        toggle.levelRequireText = requirement;
        (toggle.lockedContent, toggle.unlockedContent) = (locked.SceneObject, unlocked.SceneObject);
        (toggle.pickedObject, toggle.notPickedObject, toggle.outOfBoosterObject) = (picked.SceneObject, notPicked.SceneObject, none.SceneObject);
        toggle.mainButton = button;
        return toggle;
    }
}
