using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

public partial class ToyBoxGroup
{
    /// <summary>How toys fly into the bar, shift, merge and sit in their boxes.</summary>
    public sealed class AnimationConfig
    {
        /// <summary>Seconds of a flight into a box and of a shift; input stays blocked this long.</summary>
        public float moveToyToBoxDuration = 0.2f;

        /// <summary>Ease of flights, shifts and the slide after a merge.</summary>
        public TweenEaseType moveTweenType;

        /// <summary>Seconds of the merge flight, of the wait before the triple goes and of the slide after it.</summary>
        public float mergeToyDuration = 0.2f;

        public TweenEaseType mergeTweenType;

        /// <summary>Factor the three toys swell by as they come together, the merge's pop; 1 for none.</summary>
        public float mergePopScale = 1f;

        /// <summary>Euler angles a toy turns to on its way into a box.</summary>
        public Vector3 toyRotationWhenIdle;

        /// <summary>Factor on a toy's scale while it sits in a box.</summary>
        public FloatVariable? scaleForToyInsideBoxVar;

        /// <summary>Spin of a boxed toy, degrees per second about its local axes.</summary>
        public Vector3 rotateInBoxSpeed;
    }
}
