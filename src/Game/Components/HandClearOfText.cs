using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// Keeps the tutorial's hand off its instruction: the hand hangs below its toy, fingertip up, unless it would then
/// cover the text, when it reaches down from above the toy instead. Decided each time the hand shows or is moved.
/// </summary>
public sealed class HandClearOfText : Component
{
    /// <summary>The hand's picture, a child of the hand's object; the object stands where the fingertip points.</summary>
    public SpriteRenderer? picture;

    /// <summary>The text to keep clear.</summary>
    public RectTransform? text;

    public Camera? camera;

    /// <summary>The largest the hand's pulse makes it, as a share of its size: the pulse's ease overshoots its start.</summary>
    public float largestScale = 1.1f;

    private Vector3 _hangingPosition;
    private bool _recorded;
    private float _shownScale = 1f;

    protected override void OnEnable()
    {
        // The hand shows at its full size; its pulse then scales it.
        _shownScale = Transform.LossyScale.Y;
        ChooseSide();
    }

    /// <summary>Hangs the hand below its toy or reaches down from above, for where it stands now.</summary>
    public void ChooseSide()
    {
        if (picture == null || text == null || camera == null) return;
        var pictureTransform = picture.Transform;
        if (!_recorded)
        {
            _hangingPosition = pictureTransform.LocalPosition;
            _recorded = true;
        }
        bool fromAbove = HangingBottom() < TextTopInWorld.Y(camera, text, Transform.Position);
        pictureTransform.LocalPosition = fromAbove ? new Vector3(-_hangingPosition.X, -_hangingPosition.Y, _hangingPosition.Z) : _hangingPosition;
        pictureTransform.LocalRotation = fromAbove ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) : Quaternion.Identity;
    }

    // World y of the picture's lowest edge while it hangs below the toy, at the pulse's largest.
    private float HangingBottom()
    {
        float scale = _shownScale;
        float halfHeight = picture!.DrawnSize.Y * picture.Transform.LocalScale.Y * scale / 2f;
        return Transform.Position.Y + (_hangingPosition.Y * scale - halfHeight) * largestScale;
    }
}
