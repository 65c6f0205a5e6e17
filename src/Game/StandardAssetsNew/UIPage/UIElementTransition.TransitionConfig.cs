using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

public partial class UIElementTransition
{
    /// <summary>
    /// One tween of a show or hide list. Moves are offsets from the rest position and turns are degrees added to
    /// the rest rotation; zoom (x and y scale) and fade (canvas group alpha) are absolute values.
    /// </summary>
    public sealed class TransitionConfig
    {
        public UITransitionType transitionType = UITransitionType.MoveX;
        public float begin;
        public float end;

        /// <summary>Seconds.</summary>
        public float duration;

        public TweenEaseType easing = TweenEaseType.easeOutQuad;

        /// <summary>A copy of this entry.</summary>
        public TransitionConfig Clone() =>
            new() { transitionType = transitionType, begin = begin, end = end, duration = duration, easing = easing };

        /// <summary>A copy that runs the other way: begin and end exchanged.</summary>
        public TransitionConfig CloneAndRevertBeginEnd() =>
            new() { transitionType = transitionType, begin = end, end = begin, duration = duration, easing = easing };
    }

}
