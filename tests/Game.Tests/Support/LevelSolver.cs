using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests;

/// <summary>
/// A small solver for headless play: finish a kind the bar has started, else start the kind with the most toys
/// on the ground, and always take a toy that nothing covers (the ray from the camera hits it first).
/// </summary>
public static class LevelSolver
{
    public static ToyViewClassListVariable Ground => Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList);

    public static ToyViewClassListVariable Bar => Assets.Get<ToyViewClassListVariable>(GameAssets.ToyInBoxesList);

    public static ToyView ChooseToy()
    {
        var inBar = Bar.Value.Where(t => t.IsAlive()).GroupBy(t => t!.rootTemplate).ToDictionary(g => g.Key!, g => g.Count());
        var kinds = Ground.ActiveToyMap
            .OrderByDescending(entry => inBar.GetValueOrDefault(entry.Key))
            .ThenByDescending(entry => entry.Value.Count);
        foreach (var (_, toys) in kinds)
            foreach (var toy in toys)
                if (IsFirstHit(toy)) return toy;
        return Ground.Value.First(t => t.IsAlive())!;
    }

    public static bool IsFirstHit(ToyView toy)
    {
        var camera = Assets.Get<CameraVariable>(LevelAssets.MainCamera).Value!;
        var at = toy.Transform.Position;
        var origin = new Vector3(at.X, at.Y, camera.Transform.Position.Z);
        return Physics.Raycast(origin, Vector3.UnitZ, float.PositiveInfinity, Physics.LayerMaskOf(LevelAssets.ToyLayer), out var hit)
               && hit.SceneObject == toy.SceneObject;
    }

    public static Vector2 ScreenPointOf(ToyView toy)
    {
        var camera = Assets.Get<CameraVariable>(LevelAssets.MainCamera).Value!;
        var screen = camera.WorldToScreenPoint(toy.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    public static bool IsInputBlocked() => Objects.FindFirst<InputPanel>()!.IsInputBlocked;
}
