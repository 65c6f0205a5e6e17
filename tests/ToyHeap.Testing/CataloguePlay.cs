using System.Globalization;
using System.Text;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Testing;

/// <summary>
/// Levels of the catalogue played from the game's first scene by a <see cref="PilePlayer"/>, each level and seed
/// in a headless host of its own, and the table of how each went.
/// </summary>
public static class CataloguePlay
{
    /// <summary>How one level went for one seed: its pile, the share hidden when input opened, and the result.</summary>
    public sealed record Row(int Level, int Seed, int Toys, float HiddenAtStart, int LevelTime, bool Won, int Taps, int TimeLeft);

    /// <summary>Plays level <paramref name="level"/> (zero-based, past the catalogue's end into its repeating tail) with <paramref name="seed"/>.</summary>
    public static Row Play(int level, int seed, float secondsPerTap = PilePlayer.PersonsPace)
    {
        using var headless = new HeadlessHost(TestOptions.Create(seed));
        var host = headless.Engine;
        // Contacts solved in a fixed order, so a seed replays its game.
        host.GetSystem<PhysicsSystem>().Deterministic = true;
        var game = new SteadyLevelPlay(host, HeadlessHost.Frame);
        // Long levels take relax breaks that end in an interstitial; this player watches each to its end.
        var interstitial = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        interstitial.Viewer = TestAdViewer.WatchesToEnd;
        interstitial.CountdownSeconds = 0.5f;
        bool won = false, lost = false;
        int timeLeft = 0;
        // Heard before the clock hears it and stops, which zeroes the time left.
        Listen(GameAssets.AllPairClearEvent, () => timeLeft = Assets.Get(GameAssets.RemainTimeInSecond).Value);
        Listen(GameAssets.GameWinEvent, () => won = true);
        Listen(GameAssets.TimeUpEvent, () => lost = true);
        Listen(GameAssets.ToyBoxFullEvent, () => lost = true);
        // A level that never started, or started as another (the reached level read back from elsewhere), is lost.
        if (!game.StartLevel(level) || Assets.Get(LevelAssets.UserCurrentLevel).Value != level) return new Row(level, seed, 0, 0f, 0, false, 0, 0);

        int toys = SteadyLevelPlay.Ground.Value.Count;
        float hidden = PilePlayer.HiddenShare();
        int levelTime = Assets.Get(LevelAssets.LevelTime).Value;
        var player = new PilePlayer(host, new FakePointer(host, HeadlessHost.Frame), seed, secondsPerTap);
        // A break's notice and its ad hold input for a few seconds; a person waits them out, but not for ever.
        int stalls = 0;
        while (!won && !lost && SteadyLevelPlay.Ground.Value.Count > 0)
            if (!player.TapNext() && ++stalls > 15) break;
        host.StepUntil(() => won || lost, 64 * 3, HeadlessHost.Frame);
        return new Row(level, seed, toys, hidden, levelTime, won && !lost, player.Taps, won ? timeLeft : 0);
    }

    /// <summary>The rows as a text table, one line each, with the catalogue level a tail level repeats.</summary>
    public static string Table(IEnumerable<Row> rows)
    {
        var text = new StringBuilder("level  seed  toys  hidden  time  won  taps  left\n");
        foreach (var row in rows)
        {
            string level = row.Level < LevelList.Levels.Length
                ? $"{row.Level + 1}"
                : $"{row.Level + 1}={RepeatedLevel(row.Level) + 1}";
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{level,5}  {row.Seed,4}  {row.Toys,4}  {row.HiddenAtStart,6:P0}  {row.LevelTime,4}  {(row.Won ? "yes" : "NO"),3}  {row.Taps,4}  {row.TimeLeft,4}");
        }
        return text.ToString();
    }

    /// <summary>The catalogue level that level index <paramref name="level"/> plays.</summary>
    public static int RepeatedLevel(int level)
    {
        int count = LevelList.Levels.Length, from = LevelList.RepeatFrom;
        return level < count ? level : from + (level - from) % (count - from);
    }

    private static void Listen(AssetKey<GameEvent> key, Action heard)
    {
        var raised = Assets.Get(key);
        Assets.KeepAlive(raised);
        raised.Subscribe(heard);
    }
}
