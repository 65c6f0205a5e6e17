using ToyHeap.Game.Content.Toys;

namespace ToyHeap.Game.Tests.Content;

public sealed class DieToyTests
{
    [Fact]
    public void The_pips_lie_in_the_faces_of_the_die()
    {
        var die = ToyShapes.Get("Die").Mesh;
        // The first part is the body box that reaches the faces along x; every face is as far out.
        var body = die.Parts[0];
        float face = body.Primitive.Size.X * 0.5f * body.Scale.X;

        foreach (float reach in (ReadOnlySpan<float>)[die.BoundsMax.X, die.BoundsMax.Y, die.BoundsMax.Z, -die.BoundsMin.X, -die.BoundsMin.Y, -die.BoundsMin.Z])
            Assert.InRange(reach, face, face * 1.01f);
    }
}
