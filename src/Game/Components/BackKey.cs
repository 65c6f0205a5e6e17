using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Components;

/// <summary>
/// The back key (Escape) of a scene: it presses the way out of the top page (see <see cref="PageBack"/>), and does
/// nothing on a page that has none; with no page open it calls <see cref="onBareScreen"/> (pause the level, ask
/// whether to quit at home).
/// </summary>
public class BackKey : Component
{
    public UIPageController? pages;
    public WiredEvent onBareScreen = new();

    protected override void Update()
    {
        if (!Input.BackPressed) return;
        if (pages?.LastOpenPage is { } top)
        {
            top.GetComponent<PageBack>()?.Press();
            return;
        }
        onBareScreen.Invoke();
    }
}
