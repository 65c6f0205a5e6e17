using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Script.Game;

/// <summary>The icon of each booster kind, for the chest pages and the lucky draw.</summary>
public class BoosterToSpriteMapper : DataAsset
{
    public sealed class BoosterAndSprite
    {
        public BoosterID? boosterID;
        public Sprite? sprite;
    }

    public List<BoosterAndSprite> data = new();
    public bool isFailedConfig;
    internal readonly Dictionary<BoosterID, Sprite?> _spriteMap = new();

    public IReadOnlyDictionary<BoosterID, Sprite?> SpriteMap
    {
        get
        {
            if (_spriteMap.Count == 0)
                foreach (var pair in data)
                    if (pair.boosterID != null) _spriteMap.TryAdd(pair.boosterID, pair.sprite);
            return _spriteMap;
        }
    }

    /// <summary>The icon of <paramref name="boosterID"/>, or none.</summary>
    public Sprite? GetSprite(BoosterID? boosterID) =>
        boosterID != null && SpriteMap.TryGetValue(boosterID, out var sprite) ? sprite : null;

    // An id listed twice would make the icon depend on list order: the asset counts as misconfigured.
    protected override void OnCreated() =>
        isFailedConfig = data.Any(p => p.boosterID == null) || data.Select(p => p.boosterID).Distinct().Count() != data.Count;
}
