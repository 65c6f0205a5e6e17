using ToyHeap.Engine;
using ToyHeap.Game.Content.Toys;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content.Levels;

/// <summary>
/// The data assets of a level's catalogue, pile and screen fit, each key declared once with its authored values:
/// the levels, the toy groups and catalogue, the time settings, and the shared variables and events the
/// spawner, the screen fit and the elevation reference are wired to.
/// </summary>
public static class LevelAssets
{
    /// <summary>The physics layer of toys: what touch input casts against.</summary>
    public const int ToyLayer = 8;

    public static readonly AssetKey<FloatVariable> TimePerPair = new(nameof(TimePerPair),
        () => new FloatVariable { _value = LevelList.TimePerTriad, protectedType = FloatVariable.ProtectType.ReadOnly });
    public static readonly AssetKey<IntegerVariable> MinLevelTime = new(nameof(MinLevelTime),
        () => new IntegerVariable { _value = LevelList.MinLevelTime, protectedType = IntegerVariable.ProtectType.ReadOnly });

    /// <summary>The reached level (levels passed); the player's level record mirrors into it.</summary>
    public static readonly AssetKey<IntegerVariable> UserCurrentLevel = new(nameof(UserCurrentLevel), () => new IntegerVariable());
    public static readonly AssetKey<LayerMaskVariable> ToyLayerMask = new(nameof(ToyLayerMask),
        () => new LayerMaskVariable { _value = Physics.LayerMaskOf(ToyLayer), protectedType = LayerMaskVariable.ProtectType.ReadOnly });

    /// <summary>The on-ground list: every toy still lying in the play area.</summary>
    public static readonly AssetKey<ToyViewClassListVariable> ActiveToyList = new(nameof(ActiveToyList), () => new ToyViewClassListVariable());
    public static readonly AssetKey<IntegerVariable> LevelTime = new(nameof(LevelTime), () => new IntegerVariable());
    public static readonly AssetKey<GameEvent> ToyFinishSpawningEvent = new(nameof(ToyFinishSpawningEvent), () => new GameEvent());
    public static readonly AssetKey<TransformVariable> VisibleAreaLeftTop = Marker(nameof(VisibleAreaLeftTop));
    public static readonly AssetKey<TransformVariable> VisibleAreaRightBottom = Marker(nameof(VisibleAreaRightBottom));
    public static readonly AssetKey<TransformVariable> FooterLeftBottom = Marker(nameof(FooterLeftBottom));
    public static readonly AssetKey<TransformVariable> FooterRightBottom = Marker(nameof(FooterRightBottom));
    public static readonly AssetKey<CameraVariable> MainCamera = new(nameof(MainCamera), () => new CameraVariable());

    /// <summary>The elevation reference's transform.</summary>
    public static readonly AssetKey<TransformVariable> ToyElevation = Marker(nameof(ToyElevation));

    /// <summary>The authored levels, in order: "Level01", "Level02"…</summary>
    public static readonly AssetKey<LevelData>[] Levels = [.. LevelList.Levels.Select((level, i) =>
        new AssetKey<LevelData>($"Level{i + 1:00}", () => new LevelData
        {
            toyTriadCount = level.Triads, percentSkinToUsed = level.Percent, overrideLevelTime = level.OverrideTime,
        }))];

    public static readonly AssetKey<LevelDataStorage> LevelDataStorage = new(nameof(LevelDataStorage), () =>
    {
        var storage = new LevelDataStorage { repeatFromLevel = LevelList.RepeatFrom };
        foreach (var level in Levels) storage.allLevelData.Add(Assets.Get(level));
        return storage;
    });

    /// <summary>The toy group every player starts with.</summary>
    public static readonly AssetKey<ToyTemplateGroup> DefaultGroup = Group(ToyGroups.Default);

    /// <summary>The toy groups that unlock as levels are passed, in unlock order.</summary>
    public static readonly AssetKey<ToyTemplateGroup>[] UnlockableGroups = [.. ToyGroups.Unlockable.Select(Group)];

    public static readonly AssetKey<ToyStorage> ToyStorage = new(nameof(ToyStorage), () =>
    {
        var storage = new ToyStorage
        {
            userCurrentLevelVar = Assets.Get(UserCurrentLevel),
            defaultGroup = Assets.Get(DefaultGroup),
        };
        storage.allToysTemplate.AddRange(storage.defaultGroup.toyList);
        foreach (var key in UnlockableGroups)
        {
            var group = Assets.Get(key);
            storage.allToyGroup.Add(group);
            storage.allToysTemplate.AddRange(group.toyList);
        }
        return storage;
    });

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare([
        TimePerPair, MinLevelTime, ToyLayerMask, UserCurrentLevel, ActiveToyList, LevelTime, ToyFinishSpawningEvent,
        VisibleAreaLeftTop, VisibleAreaRightBottom, FooterLeftBottom, FooterRightBottom, ToyElevation, MainCamera,
        .. Levels, LevelDataStorage, DefaultGroup, .. UnlockableGroups, ToyStorage]);

    private static AssetKey<TransformVariable> Marker(string name) => new(name, () => new TransformVariable());

    private static AssetKey<ToyTemplateGroup> Group(ToyGroupDefinition definition) => new(definition.AssetName, () =>
    {
        var ground = Assets.Get(ActiveToyList);
        var group = new ToyTemplateGroup { groupName = definition.Title, levelToUnlock = definition.LevelToUnlock };
        var byKind = new Dictionary<string, ToyView>(StringComparer.Ordinal);
        foreach (var kind in definition.Kinds)
        {
            var template = ToyTemplateFactory.Create(ToyShapes.Get(kind), ground, ToyLayer);
            byKind[kind] = template;
            group.toyList.Add(template);
        }
        // The showcase shows the group's own templates, so the page's toys are the ones the player will meet.
        foreach (var kind in definition.Showcase) group.showCaseToyList.Add(byKind[kind]);
        return group;
    });
}
