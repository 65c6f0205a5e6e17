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

    // The game's own records in the data folder, read and written as the game does.
    private static void WithGame(string data, Action action)
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { DataFolder = data, InMemorySettings = true });
        GameContent.Install(host);
        host.Invoke(action);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
