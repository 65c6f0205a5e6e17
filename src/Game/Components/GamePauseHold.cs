using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// Keeps the game paused while any page that pauses it is up: the pause goes out with the first such page's show
/// and the unpause with the last one's hide, so a page closing over another never lets the clock run under it.
/// </summary>
public sealed class GamePauseHold : Component
{
    public GameEvent? pauseEvent;
    public GameEvent? unpauseEvent;

    private readonly List<UIPage> _holding = new();

    public void Hold(UIPage page)
    {
        if (_holding.Contains(page)) return;
        _holding.Add(page);
        if (_holding.Count == 1) pauseEvent!.Raise();
    }

    public void Release(UIPage page)
    {
        if (!_holding.Remove(page)) return;
        if (_holding.Count == 0) unpauseEvent!.Raise();
    }
}
