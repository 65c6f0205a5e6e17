using Microsoft.Extensions.Time.Testing;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes.Home.Shop;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Tests.Inventory;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// Base of the home-page tests: the game's catalogue, and a scene of a page canvas holding every home shop page and
/// the level's piggy-bank page, on a portrait 540 × 960 screen. The wall clock is a fake one starting on
/// 5 March 2026 at 10:00 local time; taps go through the fake pointer; addresses the game opens are recorded.
/// </summary>
public abstract class HomePagesTest : GameHostTest
{
    private readonly FakePointer _pointer;

    protected HomePagesTest() : this(NewClock(), new List<Uri>())
    {
    }

    private HomePagesTest(FakeTimeProvider clock, List<Uri> opened) : base(new EngineOptions
    {
        DataFolder = TestOptions.NewDataFolder(),
        InMemorySettings = true,
        RandomSeed = 12345,
        WallClock = clock,
        UrlOpener = uri => { opened.Add(uri); return true; },
        ScreenWidth = 540,
        ScreenHeight = 960,
    })
    {
        Clock = clock;
        Opened = opened;
        GameContent.Install(Host);
        _pointer = new FakePointer(Host, Frame);
    }

    protected FakeTimeProvider Clock { get; }

    /// <summary>Addresses the game asked to open.</summary>
    protected List<Uri> Opened { get; }

    protected HomeShopPages Pages { get; private set; } = null!;
    protected PiggyBankInGamePage LevelPiggy { get; private set; } = null!;
    protected UIPageController Controller { get; private set; } = null!;

    /// <summary>Times the level's piggy-bank page asked for the next result page.</summary>
    protected int NextPageRequests { get; private set; }

    protected static TestStore Store => TestStore.Current;
    protected static UserCoinInventory Wallet => Assets.Get(PlayerDataAssets.UserCoinInventory);
    protected static UserPiggyBankInventory Piggy => Assets.Get(PlayerDataAssets.UserPiggyBankInventory);
    protected static UserBoosterInventory Boosters => Assets.Get(PlayerDataAssets.UserBoosterInventory);
    protected static UserUnlimitEnergyInventory Unlimited => Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory);
    protected static UserFreeGoldInventory FreeCoins => Assets.Get(PlayerDataAssets.UserFreeGoldInventory);
    protected static UserWinStreakData WinStreak => Assets.Get(PlayerDataAssets.UserWinStreakData);

    /// <summary>The local time now.</summary>
    protected DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>Builds the scene of pages (again, as a new visit of the home does).</summary>
    protected void BuildPages()
    {
        LoadScene(() =>
        {
            var canvas = SceneObject.Create<RectTransform>("Page Canvas").AddComponent<Canvas>();
            Controller = canvas.SceneObject.AddComponent<UIPageController>();
            Pages = HomeShopPages.Build(canvas.Transform, Controller);
            LevelPiggy = PiggyBankPages.BuildInLevel(canvas.Transform, Controller);
            LevelPiggy.requestNextPopupCmd.Add(() => NextPageRequests++);
        });
        Step();
    }

    /// <summary>Opens the page <paramref name="onPage"/> sits on and waits until it takes input.</summary>
    protected UIPage Open(Component onPage)
    {
        var page = HomeShopPages.PageOf(onPage);
        Host.Invoke(() => Controller.RequestCloseCurrentAndOpenNewPage(page));
        Assert.True(Host.StepUntil(() => page.CachedCanvasGroup.Interactable, 64 * 2), $"{page.Name} never opened");
        return page;
    }

    /// <summary>Taps the button of that label (the only one shown) under <paramref name="under"/>.</summary>
    protected void Tap(Component under, string label)
    {
        var button = under.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == label + " Button" && b.SceneObject.ActiveInHierarchy);
        _pointer.Tap(((RectTransform)button.Transform).ScreenPosition);
    }

    /// <summary>Taps the store card's Buy or Cancel button.</summary>
    protected void TapCard(bool buy)
    {
        var screen = new System.Numerics.Vector2(Host.Screen.Width, Host.Screen.Height);
        _pointer.Tap(buy ? TestPurchaseLayout.BuyButtonCenter(screen) : TestPurchaseLayout.CancelButtonCenter(screen));
        Step(2);
    }

    /// <summary>Moves the wall clock forward.</summary>
    protected void Advance(TimeSpan by) => Clock.Advance(by);

    /// <summary>Moves the wall clock and the frames on together by whole seconds.</summary>
    protected void Seconds(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Step(64);
        }
    }

    private static FakeTimeProvider NewClock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(InventoryTest.Start, InventoryTest.Zone.BaseUtcOffset).ToUniversalTime());
        clock.SetLocalTimeZone(InventoryTest.Zone);
        return clock;
    }
}
