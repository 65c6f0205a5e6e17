/*
 * Casts rays at toys built from each shape in ToyShapes to check that what is drawn can also be
 * touched, and that the outline covers the same parts. InsidePoints turns a mesh part into points
 * just under its surface, in the toy's local space. The tests move those points to world space and
 * cast along +Z from z = -20, through the point and beyond. Toys are kept from falling, by a
 * kinematic body or by switching gravity off, so the points still match the colliders.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Toys;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game.Toys;

/// <summary>Every kind of toy is picked wherever the player touches what is drawn of it, and outlined whole.</summary>
public sealed class ToyPickTests : GameHostTest
{
    // How deep inside the art a touch must land to count as on the toy: about two pixels at the level's scale.
    private const float Inset = 0.03f;

    // Face on from all six sides and two slants: a toy in the pile may lie any way up.
    private static readonly Vector3[] Turns =
        [new(0f, 0f, 0f), new(90f, 0f, 0f), new(-90f, 0f, 0f), new(0f, 90f, 0f), new(0f, -90f, 0f), new(180f, 0f, 0f), new(35f, 40f, 0f), new(-50f, 20f, 70f)];

    /// <summary>
    /// Taken from the shape catalogue, so a newly added shape is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds => [.. ToyShapes.All.Select(shape => shape.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_touch_ray_through_any_part_of_the_toy_hits_it_however_it_lies(string kind)
    {
        var shape = ToyShapes.Get(kind);
        var template = ToyTemplateFactory.Create(shape, new ToyViewClassListVariable(), LevelAssets.ToyLayer);
        int mask = Physics.LayerMaskOf(LevelAssets.ToyLayer);
        // Misses are collected over all turns and parts, so one failure shows the whole pattern.
        // The count covers every ray, while the text drops repeats and shows at most six.
        var misses = new List<string>();

        foreach (var turn in Turns)
        {
            var toy = Objects.Instantiate(template);
            toy.mainRigid!.IsKinematic = true;
            toy.Transform.Position = new Vector3(0f, 0f, -2f);
            toy.Transform.LocalRotation = EulerAngles.ToQuaternion(turn);
            var toWorld = toy.Transform.LocalToWorld;
            for (int part = 0; part < shape.Mesh.Parts.Length; part++)
            {
                foreach (var point in InsidePoints(shape.Mesh.Parts[part]))
                {
                    var at = Vector3.Transform(point, toWorld);
                    // The hit may be on another part of the toy, because the ray passes through
                    // everything at that x and y; what matters is that the collider belongs to
                    // this toy's body.
                    bool hit = Physics.Raycast(new Vector3(at.X, at.Y, -20f), Vector3.UnitZ, 40f, mask, out var found)
                               && found.Collider.AttachedRigidbody?.SceneObject == toy.SceneObject;
                    if (!hit) misses.Add($"part {part} ({shape.Mesh.Parts[part].Primitive.Shape}) turned {turn}");
                }
            }
            // Removed at once, since no frame runs in this loop and a toy left behind could block
            // the rays meant for the next turn.
            Objects.DestroyImmediate(toy.SceneObject);
        }

        Assert.True(misses.Count == 0, $"{kind}: {misses.Count} rays miss: {string.Join("; ", misses.Distinct().Take(6))}");
    }

    /// <summary>
    /// The last column says whether rays should hit after the change. The "back on" rows switch off
    /// first, because a spawned toy already has its collider on.
    /// </summary>
    public static TheoryData<string, Action<ToyView>, bool> PhysicsSwitches => new()
    {
        { "as spawned", _ => { }, true },
        { "collider off", toy => toy.SetActiveCollider(false), false },
        { "collider back on", toy => { toy.SetActiveCollider(false); toy.SetActiveCollider(true); }, true },
        { "physics off, as in the bar", toy => toy.DisablePhysics(), false },
        { "physics back on", toy => { toy.DisablePhysics(); toy.EnablePhysics(); }, true },
    };

    [Theory]
    [MemberData(nameof(PhysicsSwitches))]
    public void A_toy_whose_collider_is_off_cannot_be_touched_by_any_part(string _, Action<ToyView> change, bool touchable)
    {
        var shape = ToyShapes.Get("Duck");
        var toy = Objects.Instantiate(ToyTemplateFactory.Create(shape, new ToyViewClassListVariable(), LevelAssets.ToyLayer));
        toy.mainRigid!.UseGravity = false;
        Step();

        change(toy);
        Step();

        int mask = Physics.LayerMaskOf(LevelAssets.ToyLayer);
        // Computed after the last step, from the pose the toy has when the rays are cast.
        var points = shape.Mesh.Parts.SelectMany(InsidePoints).Select(point => toy.Transform.TransformPoint(point)).ToList();
        Assert.All(points, at => Assert.Equal(touchable,
            Physics.Raycast(new Vector3(at.X, at.Y, -20f), Vector3.UnitZ, 40f, mask, out var hit)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_outline_of_a_touched_toy_takes_in_every_part_it_draws(string kind)
    {
        var shape = ToyShapes.Get(kind);
        var toy = Objects.Instantiate(ToyTemplateFactory.Create(shape, new ToyViewClassListVariable(), LevelAssets.ToyLayer));
        Step();

        Host.Invoke(() => toy.ActiveOutline(Color.Green, 5f));
        // Eight frames of 1/64 s make 0.125 s, longer than the tenth of a second the fade takes,
        // so the width has reached its full 5.
        Step(8);

        var outline = toy.SceneObject.GetComponent<Outline>()!;
        Assert.Equal(5f, outline.Width);
        var outlined = outline.SceneObject.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(toy.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true), outlined);
        Assert.Equal(shape.Mesh.Parts, outlined.SelectMany(renderer => renderer.Mesh!.Parts));
    }

    // Points just inside each part's surface: its vertices moved in along their normals, by less than a
    // quarter of the part's thinnest side so that a seed or a pip is not passed through.
    private static IEnumerable<Vector3> InsidePoints(MeshPart part)
    {
        // A mesh of this part alone gives the part's own bounds, not those of the toy.
        var alone = new Mesh("part", part);
        var geometry = alone.Geometry;
        float size = alone.BoundsSize.X < alone.BoundsSize.Y ? alone.BoundsSize.X : alone.BoundsSize.Y;
        // A part 0.08 thick gets 0.25 * 0.08 = 0.02; from 0.12 upwards the limit of 0.03 applies.
        float inset = MathF.Min(Inset, 0.25f * MathF.Min(size, alone.BoundsSize.Z));
        // Vertices at the same position are merged and their normals summed, so a hard corner
        // moves diagonally into the part instead of sliding along one face. Normals (1,0,0),
        // (0,1,0) and (0,0,1) sum to (1,1,1), which moves the corner about 0.017 on each axis.
        var inwards = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < geometry.VertexCount; i++)
            inwards[geometry.Positions[i]] = inwards.GetValueOrDefault(geometry.Positions[i]) + geometry.Normals[i];
        // Normals that cancel out leave no direction, and normalising a zero vector gives NaN, so
        // such a point stays where it is.
        foreach (var (position, normal) in inwards)
            yield return normal.LengthSquared() > 1e-8f ? position - Vector3.Normalize(normal) * inset : position;
    }
}
