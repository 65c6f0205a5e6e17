using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Bench;

/// <summary>
/// One screenshot run: the real game in a window, a fake pointer that taps it and the helpers the moments share to
/// reach a level or the home, wait, find a button on a page and tap it.
/// </summary>
internal sealed class ShotRun
{
    public const float Dt = 1f / 60f;

    public ShotRun(EngineHost host, int reached)
    {
        Host = host;
        Reached = reached;
        Play = new SteadyLevelPlay(host, Dt);
        Pointer = new FakePointer(host, Dt);
        Pages = new PageDriver(host, Pointer);
    }

    public EngineHost Host { get; }

    /// <summary>The reached level given on the command line (zero-based level to play).</summary>
    public int Reached { get; }

    public SteadyLevelPlay Play { get; }

    public FakePointer Pointer { get; }

    public PageDriver Pages { get; }

    /// <summary>Runs the game into the level at <see cref="Reached"/> (or at least <paramref name="atLeast"/>) until it takes input.</summary>
    public bool StartLevel(int atLeast = 0) => Play.StartLevel(Math.Max(Reached, atLeast));

    /// <summary>Runs the game from its first scene to the home screen of a player who has passed <see cref="Reached"/> levels (or at least <paramref name="atLeast"/>, and one).</summary>
    public bool StartHome(int atLeast = 1) =>
        SteadyLevelPlay.EnterHome(Host, Math.Max(Reached, Math.Max(atLeast, 1)), Dt) && SceneLoader.ActiveSceneName == SceneNames.Home && Wait(0.5f);

    /// <summary>Puts <paramref name="coins"/> in the piggy bank: enough and its pages show the offer and wait.</summary>
    public bool PiggyAt(int coins)
    {
        Assets.Get(PlayerDataAssets.UserPiggyBankInventory).SetCoin(coins);
        return true;
    }

    public bool Wait(float seconds)
    {
        Host.StepSeconds(seconds, Dt);
        return true;
    }

    /// <summary>Steps until the page named <paramref name="page"/> takes input, then lets its show settle.</summary>
    public bool WaitForPage(string page, float settle = 1f) => Pages.WaitUntilOpen(page, 60 * 6) && Wait(settle);

    /// <summary>Taps the active button whose name starts with <paramref name="button"/> somewhere under the object named <paramref name="under"/>.</summary>
    public bool Tap(string under, string button)
    {
        var target = PageDriver.FindButton(under, button);
        if (target == null)
        {
            Console.WriteLine($"shots: no button \"{button}\" under \"{under}\"");
            return false;
        }
        Pages.Tap(target);
        Host.StepFrames(2, Dt);
        return true;
    }
}
