using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real program stopped by a signal in the middle of a level leaves through its exit path: it saves and quits cleanly.</summary>
public sealed class QuitSignalWindowTests : IDisposable
{
    private const int Coins = 450;
    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-signal-").FullName;

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_mid_level_saves_what_the_exit_saves_and_quits_with_code_0(string signal)
    {
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "last.png");
        // A new player with coins: the game opens the first level.
        string coinFile = "", levelFile = "";
        WithGame(data, () =>
        {
            var coins = Assets.Get(PlayerDataAssets.UserCoinInventory);
            coins.IncreaseCoin(Coins);
            coinFile = coins.SavePath;
            levelFile = Assets.Get(PlayerDataAssets.UserLevelScoreInventory).SavePath;
        });

        var run = DesktopRun.Start(["--data-dir", data, "--screenshot", shot], virtualDisplay: true,
            driver: new DesktopRun.Driver("The level takes input", $"kill -{signal} $program"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var afterSignal = run.Output[run.Output.IndexOf($"Quitting on SIG{signal}", StringComparison.Ordinal)..];
        Assert.Contains($"SaveJson [{coinFile}] success", afterSignal);
        Assert.Contains($"SaveJson [{levelFile}] success", afterSignal);
        Assert.DoesNotContain("[error]", run.Output + run.Errors);
        // The quit's frame was drawn and saved: the window closed through the loop's end, not under it.
        Assert.True(File.Exists(shot), "no screenshot of the last frame");
        WithGame(data, () =>
        {
            Assert.Equal(Coins, Assets.Get(PlayerDataAssets.UserCoinInventory).GetUserCoin());
            Assert.Equal(0, Assets.Get(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
        });
    }

    [WindowFact]
    public void A_second_signal_ends_the_program_without_waiting_for_the_exit_path()
    {
        // Held stopped, the program gets SIGHUP and SIGINT together as it goes on: whichever comes first starts the
        // exit path, the other must end the process there and then (by its signal, shown as 128 + its number), as a
        // second Ctrl+C does to a game that hangs on its way out.
        var run = DesktopRun.Start(["--data-dir", Path.Combine(_folder, "data")], virtualDisplay: true,
            driver: new DesktopRun.Driver("The level takes input",
                "kill -STOP $program; kill -HUP $program; kill -INT $program; kill -CONT $program"));

        Assert.True(run.ExitCode is 128 + 1 or 128 + 2, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
    }

    [WindowFact("xdotool")]
    public void A_SIGTERM_in_a_level_started_from_the_home_leaves_on_disk_the_coins_reached_level_and_spent_life_it_showed()
    {
        var data = Path.Combine(_folder, "data");
        // A player past the tutorial, with coins: the game opens the home, whose "Level 2" and Play start the level.
        WithGame(data, () =>
        {
            Assets.Get(PlayerDataAssets.UserCoinInventory).IncreaseCoin(Coins);
            Assets.Get(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();
        });

        // At 540 × 960 (window pixels, y down): the home's "Level 2" button, then the level page's Play. The clicks
        // repeat until the level takes input, so a slow start only costs another round.
        const string clicks = "w=$(xdotool search --sync --name '^ToyHeap$' | head -1); "
            + "for round in $(seq 40); do grep -qF 'The level takes input' \"$out\" && break; "
            + "xdotool mousemove --window \"$w\" 270 805 click 1; sleep 0.7; xdotool mousemove --window \"$w\" 270 653 click 1; sleep 0.7; done; "
            + "sleep 0.5; kill -TERM $program";
        var run = DesktopRun.Start(["--data-dir", data], virtualDisplay: true,
            driver: new DesktopRun.Driver("App open ad loaded", clicks));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("The level takes input", run.Output);
        Assert.Contains("Quitting on SIGTERM", run.Output);
        Assert.DoesNotContain("[error]", run.Output + run.Errors);
        WithGame(data, () =>
        {
            Assert.Equal(Coins, Assets.Get(PlayerDataAssets.UserCoinInventory).GetUserCoin());
            Assert.Equal(1, Assets.Get(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel());
            // The life the level's Play spent stays spent.
            Assert.False(Assets.Get(PlayerDataAssets.UserEnergyInventory).IsFull(), "the life spent on the level was not kept");
        });
    }

    // The game's own records in the data folder, read and written as the game does.
    private static void WithGame(string data, Action action)
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { DataFolder = data, InMemorySettings = true });
        GameContent.Install(host);
        host.Invoke(action);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
