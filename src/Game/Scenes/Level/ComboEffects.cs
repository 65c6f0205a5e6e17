using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>The pooled templates of a level's combo: the flying star and the burst where a triple merges.</summary>
public static class ComboEffects
{
    // The pictures sit this far in front of their object, so the toys merging at the same point never hide them.
    private const float InFront = -1.5f;

    /// <summary>A golden star that flies along a curve to the header's star icon.</summary>
    public static ComboStarVfx StarTemplate()
    {
        var root = SceneObject.CreateTemplate("Combo Star");
        Picture(root, GameSprites.Star, 20);
        root.Transform.LocalScale = new Vector3(0.55f);
        var star = root.AddComponent<ComboStarVfx>();
        star.starUIPositionVar = Assets.Get(ComboAssets.StarIconPosition);
        star.userStarCollectedVar = Assets.Get(ComboAssets.LevelStarCollected);
        star.flyTimeDurationRangeVar = Assets.Get(ComboAssets.StarFlyTimeRange);
        star.spawnCircleRadiusRangeVar = Assets.Get(ComboAssets.StarBendRadiusRange);
        return star;
    }

    // The merge's sparks, in the candy colours of the toys.
    private static readonly Color[] SparkColors = [ArtColors.Red, ArtColors.Gold, ArtColors.Ad, ArtColors.Go, ArtColors.Violet, ArtColors.Pay];

    /// <summary>A sparkle that swells and fades in a ring of flying sparks, then goes back to the pool.</summary>
    public static SceneObject MergeBurstTemplate()
    {
        var root = SceneObject.CreateTemplate("Merge Burst");
        var renderer = Picture(root, GameSprites.Sparkle, 19);
        var burst = root.AddComponent<MergeBurst>();
        burst.sprite = renderer;
        burst.particles = new SpriteRenderer[12];
        for (int i = 0; i < burst.particles.Length; i++)
        {
            var spark = Picture(root, GameSprites.Spark, 20);
            spark.Color = SparkColors[i % SparkColors.Length];
            burst.particles[i] = spark;
        }
        root.AddComponent<AutoDeactiveObjectHelper>().lifeTime = burst.duration;
        return root;
    }

    private static SpriteRenderer Picture(SceneObject root, Sprite sprite, int order)
    {
        var picture = new SceneObject("Picture", root.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, 0f, InFront);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
