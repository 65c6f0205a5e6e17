using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Components;

/// <summary>
/// Keeps the tutorial's hand off what the player must see: its fingertip stays on its toy, and the hand hangs below
/// it, tilts to either side, or reaches down from above, whichever way hides least of the other toys; never over the
/// instruction or past the play area's edges where another way keeps clear of them. Decided each time the hand shows
/// or is moved.
/// </summary>
public sealed class HandClearOfToys : Component
{
    /// <summary>The hand's picture, a child of the hand's object; the object stands where the fingertip points.</summary>
    public SpriteRenderer? picture;

    /// <summary>The text to keep clear.</summary>
    public RectTransform? text;

    public Camera? camera;

    /// <summary>The play area's corners: the hand stays between their sides and under their top.</summary>
    public RectTransform? playAreaLeftTop, playAreaRightBottom;

    /// <summary>The toys lying in the play area: the ones the hand should leave in view.</summary>
    public ToyViewClassListVariable? ground;

    /// <summary>The largest the hand's pulse makes it, as a share of its size: the pulse's ease overshoots its start.</summary>
    public float largestScale = 1.1f;

    /// <summary>How far a tilted hand leans from upright, in radians: a little, or as far as it still points along its length.</summary>
    public const float Tilt = 0.6f, FarTilt = 1f;

    // The ways the hand may hold, as turns of the hanging picture about the fingertip, most natural first: below,
    // leaning out to either side, from above, then leaning further.
    private static readonly float[] Turns =
        [0f, Tilt, -Tilt, MathF.PI, MathF.PI - Tilt, MathF.PI + Tilt, FarTilt, -FarTilt, MathF.PI - FarTilt, MathF.PI + FarTilt];

    // Where the hand is solid, as shares of the picture's size: points spread over the finger and the palm.
    private const int Columns = 5, Rows = 7;
    private const float SolidHalfWidth = 0.32f, SolidHalfHeight = 0.45f;

    // A corner of the picture on the instruction or off the play area weighs more than all the points on toys.
    private const int OffLimits = 1000;

    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<(Vector2 Min, Vector2 Max)> _toyBoxes = [];
    private Vector3 _hangingPosition;
    private bool _recorded;
    private float _shownScale = 1f;

    protected override void OnEnable()
    {
        // The hand shows at its full size; its pulse then scales it.
        _shownScale = Transform.LossyScale.Y;
        ChooseSide();
    }

    /// <summary>Turns the hand the way that hides least, for where it stands now.</summary>
    public void ChooseSide()
    {
        if (picture == null || text == null || !camera.IsAlive()) return;
        var pictureTransform = picture.Transform;
        if (!_recorded)
        {
            _hangingPosition = pictureTransform.LocalPosition;
            _recorded = true;
        }
        CollectOtherToys();
        var limits = new Limits(TextTopInWorld.Y(camera!, text, Transform.Position), PlayArea());
        float best = Turns[0];
        int leastHidden = int.MaxValue;
        foreach (float turn in Turns)
        {
            int hidden = Hidden(turn, limits);
            if (hidden >= leastHidden) continue;
            (best, leastHidden) = (turn, hidden);
        }
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, best);
        pictureTransform.LocalPosition = Vector3.Transform(_hangingPosition, rotation);
        pictureTransform.LocalRotation = rotation;
    }

    // How much the hand would hide turned by `turn`, at its pulse's largest: its solid points on other toys, and far
    // more for each corner of its picture on the instruction or off the play area.
    private int Hidden(float turn, Limits limits)
    {
        var (textTop, (areaMin, areaMax)) = limits;
        var size = picture!.DrawnSize * new Vector2(picture.Transform.LocalScale.X, picture.Transform.LocalScale.Y);
        var hanging = new Vector2(_hangingPosition.X, _hangingPosition.Y);
        float scale = _shownScale * largestScale;
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        var rotation = Matrix3x2.CreateRotation(turn);
        int hidden = 0;
        // The picture's corners, clear parts and all, stay off the instruction and inside the play area.
        for (int corner = 0; corner < 4; corner++)
        {
            var local = new Vector2((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f) * size;
            var point = at + Vector2.Transform(hanging + local, rotation) * scale;
            if (point.Y < textTop || point.X < areaMin.X || point.X > areaMax.X || point.Y > areaMax.Y) hidden += OffLimits;
        }
        for (int column = 0; column < Columns; column++)
        for (int row = 0; row < Rows; row++)
        {
            var local = new Vector2(Share(column, Columns) * SolidHalfWidth, Share(row, Rows) * SolidHalfHeight) * size;
            if (OnAToy(at + Vector2.Transform(hanging + local, rotation) * scale)) hidden++;
        }
        return hidden;
    }

    // What the picture keeps off, the same for every turn: the instruction's top and the play area, in world units.
    private readonly record struct Limits(float TextTop, (Vector2 Min, Vector2 Max) Area);

    // From -1 to 1 across `count` points.
    private static float Share(int index, int count) => 2f * index / (count - 1) - 1f;

    private (Vector2 Min, Vector2 Max) PlayArea()
    {
        if (playAreaLeftTop == null || playAreaRightBottom == null) return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        var a = playAreaLeftTop.Position;
        var b = playAreaRightBottom.Position;
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private bool OnAToy(Vector2 point)
    {
        foreach (var (min, max) in _toyBoxes)
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y) return true;
        return false;
    }

    // The boxes round the toys on the ground but the one the hand points at (the nearest), as the camera looks at them.
    private void CollectOtherToys()
    {
        _toyBoxes.Clear();
        if (ground == null) return;
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        ToyView? pointed = null;
        float nearest = float.PositiveInfinity;
        foreach (var toy in ground.Value)
        {
            if (!toy.IsAlive()) continue;
            float distance = Vector2.DistanceSquared(at, new Vector2(toy.Transform.Position.X, toy.Transform.Position.Y));
            if (distance < nearest) (pointed, nearest) = (toy, distance);
        }
        foreach (var toy in ground.Value)
            if (toy.IsAlive() && toy != pointed) _toyBoxes.Add(BoxOf(toy));
    }

    private (Vector2 Min, Vector2 Max) BoxOf(ToyView toy)
    {
        _meshes.Clear();
        toy.SceneObject.GetComponentsInChildren(_meshes);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var renderer in _meshes)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var matrix = renderer.Transform.LocalToWorld;
            for (int corner = 0; corner < 8; corner++)
            {
                var world = Vector3.Transform(mesh.BoundsCorner(corner), matrix);
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }
        }
        return (min, max);
    }
}
