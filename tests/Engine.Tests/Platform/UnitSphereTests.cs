namespace ToyHeap.Engine.Tests.Platform;

public class UnitSphereTests : HostTest
{
    [Fact]
    public void Points_inside_the_unit_sphere_stay_in_the_ball_and_fill_it()
    {
        var points = Enumerable.Range(0, 4000).Select(_ => GameRandom.InsideUnitSphere).ToList();

        Assert.All(points, p => Assert.InRange(p.LengthSquared(), 0f, 1f));
        // Uniform in volume: about an eighth lies within half the radius, and every octant is reached.
        float inner = points.Count(p => p.Length() <= 0.5f) / (float)points.Count;
        Assert.InRange(inner, 0.09f, 0.16f);
        Assert.Equal(8, points.Select(p => (p.X > 0, p.Y > 0, p.Z > 0)).Distinct().Count());
    }
}
