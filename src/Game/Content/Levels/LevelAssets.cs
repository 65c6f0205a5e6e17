using ToyHeap.Engine;
using ToyHeap.Game.Content.Toys;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content.Levels;

/// <summary>
/// The data assets of a level's catalogue, pile and screen fit, declared once with their authored values:
/// the levels, the toy groups and catalogue, the time settings, and the shared variables and events the
/// spawner, the screen fit and the elevation reference are wired to.
/// </summary>
public static class LevelAssets
{
    /// <summary>The physics layer of toys: what touch input casts against.</summary>
    public const int ToyLayer = 8;

    public const string LevelDataStorage = "LevelDataStorage";
    public const string ToyStorage = "ToyStorage";
    public const string TimePerPair = "TimePerPair";
    public const string MinLevelTime = "MinLevelTime";

    /// <summary>The reached level (levels passed); the player's level record mirrors into it.</summary>
    public const string UserCurrentLevel = "UserCurrentLevel";
    public const string ToyLayerMask = "ToyLayerMask";

    /// <summary>The on-ground list: every toy still lying in the play area.</summary>
    public const string ActiveToyList = "ActiveToyList";
    public const string LevelTime = "LevelTime";
    public const string ToyFinishSpawningEvent = "ToyFinishSpawningEvent";
    public const string VisibleAreaLeftTop = "VisibleAreaLeftTop";
    public const string VisibleAreaRightBottom = "VisibleAreaRightBottom";
    public const string FooterLeftBottom = "FooterLeftBottom";
    public const string FooterRightBottom = "FooterRightBottom";
    public const string MainCamera = "MainCamera";

    /// <summary>The elevation reference's transform.</summary>
    public const string ToyElevation = "ToyElevation";

    /// <summary>The asset name of level <paramref name="index"/> (zero-based).</summary>
    public static string LevelName(int index) => $"Level{index + 1:00}";

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare()
    {
        Assets.Declare(TimePerPair, () => new FloatVariable { _value = LevelList.TimePerTriad, protectedType = FloatVariable.ProtectType.ReadOnly });
        Assets.Declare(MinLevelTime, () => new IntegerVariable { _value = LevelList.MinLevelTime, protectedType = IntegerVariable.ProtectType.ReadOnly });
        Assets.Declare(ToyLayerMask, () => new LayerMaskVariable { _value = Physics.LayerMaskOf(ToyLayer), protectedType = LayerMaskVariable.ProtectType.ReadOnly });
        Assets.Declare(UserCurrentLevel, () => new IntegerVariable());
        Assets.Declare(ActiveToyList, () => new ToyViewClassListVariable());
        Assets.Declare(LevelTime, () => new IntegerVariable());
        Assets.Declare(ToyFinishSpawningEvent, () => new GameEvent());
        foreach (var name in (ReadOnlySpan<string>)[VisibleAreaLeftTop, VisibleAreaRightBottom, FooterLeftBottom, FooterRightBottom, ToyElevation])
            Assets.Declare(name, () => new TransformVariable());
        Assets.Declare(MainCamera, () => new CameraVariable());

        DeclareLevels();
        DeclareToys();
    }

    private static void DeclareLevels()
    {
        var levels = LevelList.Levels;
        for (int i = 0; i < levels.Length; i++)
        {
            var (triads, percent, overrideTime) = levels[i];
            Assets.Declare(LevelName(i), () => new LevelData { toyTriadCount = triads, percentSkinToUsed = percent, overrideLevelTime = overrideTime });
        }
        Assets.Declare(LevelDataStorage, () =>
        {
            var storage = new LevelDataStorage { repeatFromLevel = LevelList.RepeatFrom };
            for (int i = 0; i < levels.Length; i++) storage.allLevelData.Add(Assets.Get<LevelData>(LevelName(i)));
            return storage;
        });
    }

    private static void DeclareToys()
    {
        DeclareGroup(ToyGroups.Default);
        foreach (var group in ToyGroups.Unlockable) DeclareGroup(group);
        Assets.Declare(ToyStorage, () =>
        {
            var storage = new ToyStorage
            {
                userCurrentLevelVar = Assets.Get<IntegerVariable>(UserCurrentLevel),
                defaultGroup = Assets.Get<ToyTemplateGroup>(ToyGroups.Default.AssetName),
            };
            storage.allToysTemplate.AddRange(storage.defaultGroup.toyList);
            foreach (var definition in ToyGroups.Unlockable)
            {
                var group = Assets.Get<ToyTemplateGroup>(definition.AssetName);
                storage.allToyGroup.Add(group);
                storage.allToysTemplate.AddRange(group.toyList);
            }
            return storage;
        });
    }

    private static void DeclareGroup(ToyGroupDefinition definition) => Assets.Declare(definition.AssetName, () =>
    {
        var ground = Assets.Get<ToyViewClassListVariable>(ActiveToyList);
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
