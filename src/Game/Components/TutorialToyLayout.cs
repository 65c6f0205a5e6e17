using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Components;

/// <summary>
/// Fits the tutorial to its window, whose play area changes shape with it: the instruction stands just inside the
/// play area's foot, and the toys spread over the room above it, so the text never lies on a toy at any shape.
/// Done again whenever the level's frame is refitted; the hand moves along with the toy it points at.
/// </summary>
public sealed class TutorialToyLayout : Component
{
    /// <summary>World units kept between a toy's middle and the play area's edges or the instruction: a toy and a little.</summary>
    public const float ToyRoom = 0.85f;

    /// <summary>World units from the instruction's top edge up to the lowest toy's middle: room for the toy and for the hand reaching down at it.</summary>
    public const float TextRoom = 1.1f;

    /// <summary>The widest and tallest the toys spread, in world units, so a large play area does not scatter them.</summary>
    public const float MostSpread = 6.5f;

    /// <summary>Canvas units between the play area's inner foot and the instruction's bottom edge.</summary>
    public const float TextAboveFoot = 12f;

    public LevelFrameFit? frame;
    public Camera? camera;
    public RectTransform? playAreaLeftTop;
    public RectTransform? playAreaRightBottom;

    /// <summary>The instruction, anchored to the HUD's bottom edge.</summary>
    public RectTransform? text;

    /// <summary>The toys, each with its place as fractions across and up the room over the instruction.</summary>
    public ToyView[] toys = [];
    public Vector2[] places = [];

    /// <summary>The toys lying in the play area; a picked toy is no longer laid out.</summary>
    public ToyViewClassListVariable? ground;

    public SceneObject? hand;

    private PlayAreaFrame _laidOutFor;

    // After the frame fit's late update, and from the first frame on, when the toys have joined the pile's list.
    protected override void LateUpdate()
    {
        if (frame != null && frame.Frame != _laidOutFor) LayOut();
    }

    private void LayOut()
    {
        if (frame == null || !camera.IsAlive() || playAreaLeftTop == null || playAreaRightBottom == null || text == null || ground == null) return;
        _laidOutFor = frame.Frame;
        StandText();
        var leftTop = playAreaLeftTop.Position;
        var rightBottom = playAreaRightBottom.Position;
        float bottom = TextTopInWorld.Y(camera!, text, rightBottom) + TextRoom, top = leftTop.Y - ToyRoom;
        float left = leftTop.X + ToyRoom, right = rightBottom.X - ToyRoom;
        var middle = new Vector2((left + right) / 2f, (bottom + top) / 2f);
        var spread = new Vector2(MathF.Min(MathF.Max(0f, right - left), MostSpread), MathF.Min(MathF.Max(0f, top - bottom), MostSpread));
        Vector2? pointedAt = null;
        for (int i = 0; i < toys.Length && i < places.Length; i++)
        {
            var toy = toys[i];
            if (!toy.IsAlive() || !ground!.Value.Contains(toy)) continue;
            var at = middle + (places[i] - new Vector2(0.5f)) * spread;
            toy.Transform.Position = new Vector3(at, toy.Transform.Position.Z);
            if (IsPointedAt(toy)) pointedAt = at;
        }
        // Once every toy is in its place, so the hand turns away from the others where they now lie.
        if (pointedAt is { } pointed) MoveHand(pointed);
    }

    private void MoveHand(Vector2 at)
    {
        hand!.Transform.Position = new Vector3(at, hand.Transform.Position.Z);
        hand.GetComponent<HandClearOfToys>()?.ChooseSide();
    }

    // The instruction's bottom edge a little over the play area's inner foot, both anchored to the HUD's bottom.
    private void StandText()
    {
        float foot = playAreaRightBottom!.AnchoredPosition.Y;
        text!.AnchoredPosition = text.AnchoredPosition with { Y = foot + TextAboveFoot + text.SizeDelta.Y * text.Pivot.Y };
    }

    // While the hand shows, every toy lies frozen but the one it points at.
    private bool IsPointedAt(ToyView toy) => hand.IsAlive() && hand.ActiveInHierarchy && toy.mainRigid.IsAlive() && !toy.mainRigid.IsKinematic;
}
