namespace ToyHeap.Game.StandardAssetsNew;

public partial class UIPage
{
    /// <summary>One element of a page and the waits after it before the next one shows or hides.</summary>
    public sealed class UIElementConfig
    {
        public UIElement? element;

        /// <summary>Seconds to wait after showing this element before showing the next.</summary>
        public float delayShowNextElement;

        /// <summary>Seconds to wait after hiding this element before hiding the next.</summary>
        public float delayHideNextElement;
    }
}
