/*
 * Moves a toy beyond one side of the play area, gives it an outward velocity, and checks that a
 * single step brings it back at rest with one logged warning. Three more seconds of steps then
 * show that it stays inside, and a simulated player clears the pile to prove that the level can
 * still be won.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;

namespace ToyHeap.Game.Tests.Level;

/// <summary>A toy that tunnels out of the play area anyway is put back inside at once, logged, and the level still won.</summary>
public sealed class ToyKeeperTests : LevelRoadTest
{
    public enum Side { Left, Right, Bottom, Top, BehindFloor }

    [Theory]
    [InlineData(Side.Left)]
    [InlineData(Side.Right)]
    [InlineData(Side.Bottom)]
    [InlineData(Side.Top)]
    [InlineData(Side.BehindFloor)]
    public void A_toy_found_outside_is_put_back_inside_the_same_frame_and_logged(Side side)
    {
        using var log = new LogLines();
        StartLevel(seconds: 600);
        Step(64 * 2);
        var (left, right, bottom, top) = Walls();
        var toy = Ground.Value[0]!;
        var at = toy.Transform.Position;
        var outside = side switch
        {
            Side.Left => at with { X = left - 2f },
            Side.Right => at with { X = right + 2f },
            Side.Bottom => at with { Y = bottom - 2f },
            Side.Top => at with { Y = top + 2f },
            _ => at with { Z = 5f },
        };
        // As a tunnel leaves it: beyond the wall and still flying away.
        Host.Invoke(() =>
        {
            toy.Transform.Position = outside;
            // Ten times the displacement: a toy 1 unit inside the right wall is moved 3 units and
            // leaves at speed 30.
            toy.mainRigid!.Velocity = (outside - at) * 10f;
        });

        Step();

        AssertInsideWalls("the frame after the escape");
        Assert.Equal(Vector3.Zero, toy.mainRigid!.Velocity);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"[{toy.Name}]") && line.Message.Contains("put back"));
        for (int frame = 0; frame < 64 * 3; frame++)
        {
            Step();
            AssertInsideWalls($"frame {frame} after it was put back");
        }
        // Exactly one, so the toy did not escape again and need a second rescue during the 192
        // steps above.
        Assert.Equal(1, Objects.FindFirst<KeepToysInPlayArea>()!.PutBackCount);

        new PilePlayer(Host, Pointer, seed: 2).TapUntilClear(100);
        Assert.True(Host.StepUntil(() => Wins == 1, 64 * 3), $"the level was not won: {Ground.Count} toys left");
    }
}
