/*
 * Spawns the catalogue's largest level into a scene wired like the real one and lets the physics
 * run until the pile rests. The test fits the camera and bar, then the walls, then spawns, and
 * afterwards checks toy counts, bounds, overlaps, rest and the elevation reference. Overlap is
 * judged by two helpers that work as a pair: one yields points just inside a collider's surface,
 * the other measures how deep such a point lies in another collider. The scene builder fills the
 * fields, so it has to run before anything reads them.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>The largest level of the catalogue spawned into the walled play area of a portrait screen.</summary>
public class PileSettleTests : GameHostTest
{
    /// <summary>How far one toy's collider part may reach into another's before the two count as overlapping deeply.</summary>
    private const float DeepOverlap = 0.15f;

    private Camera _camera = null!;
    private PlayAreaWalls _walls = null!;
    private ToyBoxGroupAdjustPositionFollowScreen _fit = null!;
    private AdjustWallFollowVisibleAreaAndCamera _wallFit = null!;
    private ToySpawner _spawner = null!;
    private GrabToyElevator _elevator = null!;
    private Transform _barLeftTop = null!;
    private Transform _barRightBottom = null!;

    public PileSettleTests() => LevelAssets.Declare();

    [Fact]
    public void The_largest_pile_settles_inside_the_walls_on_the_floor_without_deep_overlaps()
    {
        int largest = LevelList.LargestLevel();
        Assets.Get(LevelAssets.UserCurrentLevel).Value = largest;
        // A triad is three toys, so a level of 40 triads has to spawn 120.
        int toyCount = 3 * LevelList.Levels[largest].Triads;
        BuildLevelScene();

        // The order matters: the walls are placed against the visible area, which depends on the
        // fitted camera, and the toys need the walls in place before they drop.
        var fitting = _fit.AdjustCameraViewAndToyBoxPosition();
        Host.StepUntil(() => fitting.IsCompleted, 64);
        Step();
        _wallFit.AdjustWallPosition();
        var spawning = _spawner.SpawnToysAsync();
        // The host steps 64 frames to the second, so spawning gets three seconds at most.
        Assert.True(Host.StepUntil(() => spawning.IsCompleted, 64 * 3), "spawning never finished");
        long finished = Clock.FrameCount;
        var toys = Objects.FindAll<ToyView>();
        // The result is kept and asserted only after the position checks, so a toy that escaped is
        // reported by name before the count of toys still moving.
        bool rested = Host.StepUntil(() => toys.TrueForAll(t => t.mainRigid!.IsSleeping), 64 * 20);
        // The elevation reference looks again 6 s after the pile is complete and every 5 s after: let it see the rest.
        while (Clock.FrameCount <= finished + 64 * 6 || (Clock.FrameCount - finished - 64 * 6) % (64 * 5) != 1) Step();

        Assert.Equal(toyCount, toys.Count);
        Assert.Equal(toyCount, Assets.Get(LevelAssets.ActiveToyList).Count);
        // The orthographic size is half the view's height, so times the aspect it is half the
        // width: the starting size 8 on a 540 × 960 screen gives 8 × 0.5625 = 4.5.
        float halfView = _camera.OrthographicSize * _camera.Aspect;
        Assert.True(_barLeftTop.Position.X >= -halfView && _barRightBottom.Position.X <= halfView, "the bar is cut off");
        float left = _walls.Left.Position.X, right = _walls.Right.Position.X;
        float top = _walls.Top.Position.Y, bottom = _walls.Bottom.Position.Y;
        Assert.True(right - left > 8f && top - bottom > 7f, $"the play area is {right - left} × {top - bottom}");

        var colliders = toys.ToDictionary(t => t, t => t.SceneObject.GetComponentsInChildren<Collider>());
        foreach (var toy in toys)
        {
            var p = toy.Transform.Position;
            Assert.True(p.X > left && p.X < right && p.Y > bottom && p.Y < top, $"{toy.Name} left the walls at {p}");
            // Height runs towards negative z, where the camera sits, so a larger z is deeper and
            // the floor check is an upper bound.
            Assert.True(p.Z < 0.05f, $"{toy.Name} sank into the floor at {p}");
            Assert.True(p.Z > -3f, $"{toy.Name} is still up in the air at {p}");
            foreach (var other in toys)
            {
                // Pairs whose centres are more than about 1.41 units apart (the square root of 2)
                // are skipped. The others are tested in both directions, because the points of one
                // toy are held against the solids of the other.
                if (other == toy || Vector3.DistanceSquared(p, other.Transform.Position) > 2f) continue;
                foreach (var part in colliders[toy])
                    foreach (var point in CorePoints(part))
                        foreach (var otherPart in colliders[other])
                        {
                            // The points already lie 0.15 inside their own surface, so a depth of
                            // zero here is still allowed.
                            Assert.True(DepthInside(otherPart, point) <= 0f, $"{toy.Name} at {p} reaches deep into {other.Name} at {other.Transform.Position}");
                        }
            }
        }
        Assert.True(rested, $"{toys.Count(t => !t.mainRigid!.IsSleeping)} toys still move");

        // The smallest z belongs to the highest toy, and the reference has to hover its margin
        // above that toy's centre.
        float nearest = toys.Min(t => t.Transform.Position.Z);
        Assert.Equal(nearest - _elevator.marginFromTheHighestElevation, _elevator.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The collider's centre and the six points <see cref="DeepOverlap"/> inside its surface along its local axes,
    /// in world space: another solid that holds one of them overlaps this one deeply.
    /// </summary>
    private static IEnumerable<Vector3> CorePoints(Collider collider)
    {
        // Half sizes along the local axes. A collider of another type gets zero, which leaves only
        // its centre to test.
        var extent = collider switch
        {
            SphereCollider sphere => new Vector3(sphere.Radius),
            BoxCollider box => box.Size / 2f,
            CapsuleCollider capsule => Capsule(capsule),
            _ => Vector3.Zero,
        };
        // A sphere of radius 0.5 is probed at 0.35 from its centre. A side thinner than 0.15 is
        // clamped to zero, as a negative reach would put the points on the opposite sides.
        var reach = Vector3.Max(extent - new Vector3(DeepOverlap), Vector3.Zero);
        yield return collider.Transform.TransformPoint(collider.Center);
        foreach (var axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            var offset = Vector3.Transform(axis * reach, collider.Rotation);
            yield return collider.Transform.TransformPoint(collider.Center + offset);
            yield return collider.Transform.TransformPoint(collider.Center - offset);
        }

        static Vector3 Capsule(CapsuleCollider capsule)
        {
            var extent = new Vector3(capsule.Radius);
            // The height includes both round caps, so a capsule lower than its diameter is a
            // sphere: height 0.6 with radius 0.4 gives 0.4, not 0.3.
            float half = MathF.Max(capsule.Height / 2f, capsule.Radius);
            return capsule.Direction switch
            {
                CapsuleDirection.X => extent with { X = half },
                CapsuleDirection.Z => extent with { Z = half },
                _ => extent with { Y = half },
            };
        }
    }

    /// <summary>How far <paramref name="point"/> lies inside the collider's solid (negative outside).</summary>
    private static float DepthInside(Collider collider, Vector3 point)
    {
        // Undoes the steps of CorePoints in reverse, so the shapes below can be measured unrotated
        // around the origin.
        var local = Vector3.Transform(collider.Transform.InverseTransformPoint(point) - collider.Center, Quaternion.Inverse(collider.Rotation));
        switch (collider)
        {
            case SphereCollider sphere:
                return sphere.Radius - local.Length();
            case BoxCollider box:
            {
                // The tightest axis decides, and one axis outside makes the result negative: in a
                // unit box the point (0.4, 0, 0.7) leaves room (0.1, 0.5, -0.2), so the depth is
                // -0.2.
                var room = box.Size / 2f - Vector3.Abs(local);
                return MathF.Min(room.X, MathF.Min(room.Y, room.Z));
            }
            case CapsuleCollider capsule:
            {
                float half = MathF.Max(0f, capsule.Height / 2f - capsule.Radius);
                var axis = capsule.Direction switch
                {
                    CapsuleDirection.X => Vector3.UnitX,
                    CapsuleDirection.Z => Vector3.UnitZ,
                    _ => Vector3.UnitY,
                };
                // Finds the nearest point on the capsule's inner segment. With height 1 and radius
                // 0.2 the segment reaches 0.3 each way, so a point 0.4 along the axis is 0.1 from
                // its end and 0.1 deep.
                float along = Math.Clamp(Vector3.Dot(local, axis), -half, half);
                return capsule.Radius - Vector3.Distance(local, axis * along);
            }
            default:
                // An unknown collider holds no point, so it can't fail the overlap check.
                return float.NegativeInfinity;
        }
    }

    private void BuildLevelScene()
    {
        // Set before the scene loads, so the camera and the canvas are built for the portrait
        // shape.
        Host.Screen.Width = 540;
        Host.Screen.Height = 960;
        LoadScene(() =>
        {
            var cameraObject = new SceneObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
            _camera = cameraObject.AddComponent<Camera>();
            _camera.OrthographicSize = 8f;
            Assets.Get(LevelAssets.MainCamera).Value = _camera;

            // The level's UI marks the play area between the header and the bar, and the footer under the bar.
            var canvas = UiAnchor.Canvas(_camera);
            Publish(LevelAssets.VisibleAreaLeftTop, UiAnchor.Create("Play area left top", canvas, new Vector2(0f, 1f), new Vector2(0f, -260f)));
            Publish(LevelAssets.VisibleAreaRightBottom, UiAnchor.Create("Play area right bottom", canvas, new Vector2(1f, 0f), new Vector2(0f, 560f)));
            Publish(LevelAssets.FooterLeftBottom, UiAnchor.Create("Footer left bottom", canvas, new Vector2(0f, 0f), new Vector2(0f, 260f)));
            Publish(LevelAssets.FooterRightBottom, UiAnchor.Create("Footer right bottom", canvas, new Vector2(1f, 0f), new Vector2(0f, 260f)));

            var bar = new SceneObject("Bar").Transform;
            bar.Position = new Vector3(0f, -6f, -1f);
            _barLeftTop = new SceneObject("Bar left top", bar).Transform;
            // The corners are children of the bar and move with it when the fit shifts it; they
            // span 8.8 by 1.2 units.
            _barLeftTop.LocalPosition = new Vector3(-4.4f, 0.6f, 0f);
            _barRightBottom = new SceneObject("Bar right bottom", bar).Transform;
            _barRightBottom.LocalPosition = new Vector3(4.4f, -0.6f, 0f);

            _walls = PlayArea.Build();
            var fit = new SceneObject("Screen fit");
            _fit = LevelScene.AddBarFit(fit, bar, leftTop: _barLeftTop, rightBottom: _barRightBottom, margin: 0.5f);
            _wallFit = LevelScene.AddWallFit(fit, _camera, _walls);
            _spawner = LevelScene.BuildSpawner();
            _elevator = LevelScene.BuildElevationReference(new ToyViewVariable());
        });
        // Wiring faults show up here instead of as a puzzling pile later on.
        Assert.False(_fit.isFailedConfig || _wallFit.isFailedConfig || _spawner.isFailedConfig || _elevator.isFailedConfig);
    }

    private static void Publish(AssetKey<TransformVariable> variable, Transform anchor) => Assets.Get(variable).Value = anchor;
}
