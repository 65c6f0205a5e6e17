/*
 * Plays the win's firework at one window shape and compares the box of each visible sprite with
 * the tray's inner rectangle, frame by frame. The window is sized before StartLevel and the tray
 * is read after it, so both belong to the same shape. The first sprite found outside ends the
 * stepping, and its description becomes the failure message.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level.Pages;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The win's firework stays inside the framed tray, off its rim, at every window shape from 9:16 to 21:9.</summary>
public sealed class FireworkInTrayTests : LevelRoadTest
{
    [Theory]
    [MemberData(nameof(WindowShapes.TallToWide), MemberType = typeof(WindowShapes))]
    public void No_spark_rocket_or_flash_of_the_firework_reaches_the_rim(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        StartLevel();
        var (min, max) = Tray();
        var renderers = new List<SpriteRenderer>();
        string? outside = null;
        int drawn = 0;

        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        for (int frame = 0; frame < WinPages.FireworkSeconds * 64 && outside == null; frame++)
        {
            Step();
            foreach (var shell in Objects.FindAll<FireworkBurst>())
            {
                if (!shell.IsActiveAndEnabled) continue;
                renderers.Clear();
                shell.SceneObject.GetComponentsInChildren(renderers);
                foreach (var renderer in renderers)
                {
                    // Switched-off or fully faded sprites count neither as drawn nor as outside.
                    if (!renderer.IsActiveAndEnabled || renderer.Color.A <= 0f) continue;
                    drawn++;
                    var centre = renderer.Transform.Position;
                    // The world scale is applied before halving: a 2 by 2 sprite at scale 0.5
                    // reaches 0.5 from its centre.
                    var half = renderer.DrawnSize * new Vector2(renderer.Transform.LossyScale.X, renderer.Transform.LossyScale.Y) / 2f;
                    if (centre.X - half.X < min.X || centre.X + half.X > max.X || centre.Y - half.Y < min.Y || centre.Y + half.Y > max.Y)
                        outside = $"frame {frame}: {renderer.Name} at ({centre.X:0.00}, {centre.Y:0.00}) ± ({half.X:0.00}, {half.Y:0.00})";
                }
            }
        }

        // Without this count a firework that never appeared would pass, since nothing would have
        // been outside.
        Assert.True(drawn > 0, "the firework drew nothing");
        Assert.True(outside == null, $"{outside} leaves the tray's inside ({min.X:0.00}, {min.Y:0.00})..({max.X:0.00}, {max.Y:0.00})");
    }

    // The tray's inside in world x and y, between its marked inner corners.
    private static (Vector2 Min, Vector2 Max) Tray()
    {
        // Taking the smaller and larger value per axis makes the order of the markers irrelevant:
        // (-3, 5) and (2, -4) give (-3, -4)..(2, 5).
        var a = Assets.Get(LevelAssets.VisibleAreaLeftTop).Value!.Position;
        var b = Assets.Get(LevelAssets.VisibleAreaRightBottom).Value!.Position;
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
