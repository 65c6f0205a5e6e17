using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Builds a level's pile: picks the level by the reached level and its toy kinds, makes a shuffled list of
/// triples, and copies the toys over the visible area during a short spread of time; then publishes the level
/// time and raises the finish event.
/// </summary>
public class ToySpawner : ConfiguredComponent
{
    public ToyStorage? toyStorage;
    public LevelDataStorage? levelStorage;

    /// <summary>The reached level: the zero-based index of the level to build.</summary>
    public IntegerVariable? userCurrentLevelVar;

    /// <summary>Names the layer spawned toys are put on (the layer touch input casts against).</summary>
    public LayerMaskVariable? toyLayerMaskVar;

    /// <summary>The on-ground list, cleared before spawning.</summary>
    public ToyViewClassListVariable? activeToyListVar;

    /// <summary>Seconds of level time per set of three.</summary>
    public FloatVariable? timePerPairVar;

    /// <summary>The shortest level time, in seconds.</summary>
    public IntegerVariable? minLevelTimeVar;

    /// <summary>Written: the level time in whole seconds.</summary>
    public IntegerVariable? levelTimeVar;

    public GameEvent? finishSpawningEvent;
    public TransformVariable? visibleAreaLeftTopVar;
    public TransformVariable? visibleAreaRightBottomVar;

    /// <summary>Inset of the spawn area from the visible area on every side, in world units.</summary>
    public float marginFromEdge = 0.5f;

    /// <summary>Seconds over which the toys appear.</summary>
    public float spawnToyDuration = 1.5f;


    /// <summary>
    /// Spawns the level's pile over <see cref="spawnToyDuration"/>; completes one frame after the last toys are
    /// made, once the level time is set and the finish event raised. A level with no kind to use (no set of
    /// three, no template, an unusable catalogue, no visible area) logs why, leaves the on-ground list empty and
    /// completes at once, without the finish event. Never completes when the spawner is destroyed during the spread (the level scene was left).
    /// </summary>
    public async Task SpawnToysAsync()
    {
        // Also checked here: a spawner added at run time has had no build check.
        if (isFailedConfig || IsConfigFailed()) return;
        if (!TryGetSpawnAreaInfo(out var leftTop, out var areaSize))
        {
            SpawnNothing("the visible area's corners are missing");
            return;
        }

        var available = toyStorage!.GetAvaiableToyList();
        var level = levelStorage!.GetLevelData(userCurrentLevelVar!.Value);
        int kinds = available == null || level == null ? 0 : Math.Min(level.GetSkinCountToUse(), available.Count);
        if (kinds <= 0 || level!.toyTriadCount <= 0)
        {
            // Without a kind the kind list could never be filled: no pile rather than no end.
            SpawnNothing(available == null ? "the toy catalogue is marked failed"
                : level == null ? "the level catalogue is marked failed"
                : kinds <= 0 ? $"level {userCurrentLevelVar.Value + 1} has no toy kind to use"
                : $"level {userCurrentLevelVar.Value + 1} has no set of three");
            return;
        }

        var spawnList = CloneAndTripleList(CreateRandomIntegerListWithMaxValue(level.toyTriadCount, kinds));
        ShuffleList(spawnList);
        int layer = SceneObjectUtils.FromLayerMaskToLayerIndexForSceneObject(toyLayerMaskVar!.Value);

        float timer = 0f;
        int spawned = 0;
        int total = spawnList.Count;
        activeToyListVar!.Clear();
        while (timer < spawnToyDuration)
        {
            timer += Clock.DeltaTime;
            int target = Math.Min((int)(timer / spawnToyDuration * total), total);
            for (; spawned < target; spawned++)
                SpawnToyRandomPositionInArea(available![spawnList[spawned]]!, leftTop, areaSize, layer);
            // Tied to this component: leaving the level scene ends the spread.
            await GameTask.NextFrame(owner: this);
        }
        for (; spawned < total; spawned++)
            SpawnToyRandomPositionInArea(available![spawnList[spawned]]!, leftTop, areaSize, layer);

        levelTimeVar!.Value = (int)LevelTime(level, timePerPairVar!.Value, minLevelTimeVar!.Value);
        finishSpawningEvent!.Raise();
    }

    // A level that cannot be built says why; it is never won (the win check waits for the finish event).
    private void SpawnNothing(string reason)
    {
        EngineLog.Error("The toy spawner [{0}] spawns no toys: {1}; the level cannot be won", Name, reason);
        activeToyListVar!.Clear();
    }

    /// <summary>The level's time in seconds: its override when above 0, else the time per set times the sets; never below the minimum.</summary>
    public static float LevelTime(LevelData level, float timePerTriad, int minLevelTime)
    {
        float time = level.overrideLevelTime > 0 ? level.overrideLevelTime : timePerTriad * level.toyTriadCount;
        return time > minLevelTime ? time : minLevelTime;
    }

    /// <summary>
    /// <paramref name="listSize"/> kind indices in 0..<paramref name="maxValue"/> − 1, drawn without replacement
    /// from a pool holding every index once and then repeated cyclically past the list size; empty without a kind.
    /// </summary>
    public static List<int> CreateRandomIntegerListWithMaxValue(int listSize, int maxValue)
    {
        var result = new List<int>(Math.Max(listSize, 0));
        if (maxValue <= 0 || listSize <= 0) return result;

        var pool = CreateKindPool(listSize, maxValue);
        for (int n = 0; n < listSize; n++)
        {
            int j = GameRandom.Range(0, pool.Count);
            result.Add(pool[j]);
            pool[j] = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        return result;
    }

    /// <summary>
    /// The pool the kinds are drawn from: 0..<paramref name="maxValue"/> − 1, then, while it holds no more than
    /// <paramref name="listSize"/> entries, passes of 0, 1, 2, … that each end once it holds that many.
    /// </summary>
    internal static List<int> CreateKindPool(int listSize, int maxValue)
    {
        var pool = new List<int>(Math.Max(listSize, maxValue) + 1);
        for (int i = 0; i < maxValue; i++) pool.Add(i);
        if (maxValue <= 0) return pool;
        while (pool.Count <= listSize)
        {
            // A pass always adds at least one value, so the pool grows past the list size.
            int value = 0;
            do pool.Add(value++);
            while (value < maxValue && pool.Count < listSize);
        }
        return pool;
    }

    /// <summary>A new list with every entry written three times in a row, in order.</summary>
    public static List<T> CloneAndTripleList<T>(List<T> list)
    {
        var tripled = new List<T>(list.Count * 3);
        foreach (var item in list)
        {
            tripled.Add(item);
            tripled.Add(item);
            tripled.Add(item);
        }
        return tripled;
    }

    /// <summary>Shuffles in place into a random cycle: no entry keeps its place.</summary>
    public static void ShuffleList<T>(List<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = GameRandom.Range(i + 1, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The spawn area's top-left corner and size: the visible area inset by the margin; false when a corner is missing.</summary>
    private bool TryGetSpawnAreaInfo(out Vector2 leftTop, out Vector2 size)
    {
        var leftTopCorner = visibleAreaLeftTopVar!.Value;
        var rightBottomCorner = visibleAreaRightBottomVar!.Value;
        if (!leftTopCorner.IsAlive() || !rightBottomCorner.IsAlive())
        {
            leftTop = size = default;
            return false;
        }
        var lt = leftTopCorner.Position;
        var rb = rightBottomCorner.Position;
        leftTop = new Vector2(lt.X + marginFromEdge, lt.Y - marginFromEdge);
        size = new Vector2(MathF.Abs(lt.X - rb.X) - 2f * marginFromEdge, MathF.Abs(lt.Y - rb.Y) - 2f * marginFromEdge);
        return true;
    }

    private void SpawnToyRandomPositionInArea(ToyView template, Vector2 leftTopPos, Vector2 spawnAreaSize, int layerForToy)
    {
        float z = Transform.Position.Z;
        float rx = GameRandom.Range(0f, spawnAreaSize.X);
        float ry = GameRandom.Range(0f, spawnAreaSize.Y);
        var toy = Objects.Instantiate(template);
        toy.Transform.Position = new Vector3(leftTopPos.X + rx, leftTopPos.Y - ry, z);
        toy.SceneObject.Layer = layerForToy;
        toy.rootTemplate = template.SceneObject;
    }
}
