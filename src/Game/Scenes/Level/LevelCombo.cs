using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The level's combo: the counter and its window, stars sent from each merge to the header's star icon through
/// the scene's pool, a burst where each triple merges, and the chime and star sounds that climb with the combo.
/// </summary>
public static class LevelCombo
{
    public static void Build()
    {
        var obj = new SceneObject("Combo");
        var combo = Assets.Get(ComboAssets.ComboCount);
        var stars = Assets.Get(ComboAssets.LevelStarCollected);

        var counter = obj.AddComponent<ScoreComboCounter>();
        counter.successMatchToyPairEvent = Assets.Get(GameAssets.SuccessMatchToyEvent);
        counter.gamePauseEvent = Assets.Get(GameAssets.GamePauseEvent);
        counter.gameUnPauseEvent = Assets.Get(GameAssets.GameUnpauseEvent);
        counter.comboCountVar = combo;
        counter.remainComboTimeInPercentVar = Assets.Get(ComboAssets.RemainComboTimeInPercent);
        counter.beginCoolDownTimeCfg = Assets.Get(ComboAssets.BeginComboWindow);
        counter.minCoolDownTimeCfg = Assets.Get(ComboAssets.MinComboWindow);
        counter.refillTimeWhenContinueComboCfg = Assets.Get(ComboAssets.ComboRefillTime);
        counter.matchCountToReachMinDurationCfg = Assets.Get(ComboAssets.MatchCountToReachMinWindow);

        // The effects rise from just in front of the bar, where the triple merged.
        var match = Assets.Get(GameAssets.MatchPosition);
        var star = ComboEffects.StarTemplate();
        var burst = ComboEffects.MergeBurstTemplate();
        var pool = new SceneObject("Object Pool").AddComponent<ObjectPool>();
        pool.preGeneratePool.Add(new PreGeneratePoolConfig { template = star.SceneObject, count = 24, extendMoreWhenFull = 6 });
        pool.preGeneratePool.Add(new PreGeneratePoolConfig { template = burst, count = 3, extendMoreWhenFull = 2 });

        var spawner = obj.AddComponent<ComboStarVfxSpawner>();
        spawner.comboCountVar = combo;
        spawner.positionToSpawnSuccessMatchingVfxVar = match;
        spawner.comboVfxTemplate = star;

        var burstSpawner = obj.AddComponent<SpawnVfxAtPositionForGameEvent>();
        burstSpawner.eventToListen = counter.successMatchToyPairEvent;
        burstSpawner.vfxTemplate = burst;
        burstSpawner.targetPositionVar = match;

        // The merge chime hears the combo itself; the star sparkle hears each arrival.
        var chime = obj.AddComponent<ComboStarAudio>();
        chime.comboCountVar = combo;
        chime.levelStarCollectionVar = combo;
        chime.comboAudioList = Assets.Get(SoundAssets.MergeSounds);
        var sparkle = obj.AddComponent<ComboStarAudio>();
        sparkle.comboCountVar = combo;
        sparkle.levelStarCollectionVar = stars;
        sparkle.comboAudioList = Assets.Get(SoundAssets.StarArrivalSounds);

        // Each level collects its own stars from zero.
        SceneWiring.Listen(obj, GameAssets.ReadyForUserToInputEvent, stars.In_Reset);
    }
}
