using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Makes an in-level booster button pressable only while it can act: once the level is ready for input, while no
/// page covers the level, and outside its cool-down (whose timer events are wired to the two entry points).
/// </summary>
public class BoosterButtonAvailability : ConfiguredComponent
{
    public Button? targetButton;
    public GameEvent? readyForUserToInputEvent;

    /// <summary>The level's pages: while one is open the level is covered.</summary>
    public UIPageController? pageController;

    private bool _ready;
    private bool _coolingDown;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        readyForUserToInputEvent!.Subscribe(OnReady);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) readyForUserToInputEvent!.Unsubscribe(OnReady);
    }

    public void In_OnCoolDownStart() => _coolingDown = true;

    public void In_OnCoolDownEnd() => _coolingDown = false;

    protected override void Update()
    {
        if (!isFailedConfig) Refresh();
    }

    private void OnReady() => _ready = true;

    private void Refresh() => targetButton!.Interactable = _ready && !_coolingDown && pageController!.OpenedPageCount == 0;
}
