using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Turns a freshly loaded level scene into a playable level once the loading screen has lifted: blocks input,
/// fits camera, bar and walls, spawns the pile, applies the pre-game boosters, waits a second, then hands the
/// level to the player.
/// </summary>
public class InGameMainFlow : ConfiguredComponent
{
    public GameEvent? loadingScreenFinishEvent;
    public GameEvent? readyForUserToInputEvent;
    public ToySpawner? toySpawnerRef;
    public PreGameMagnetBoosterAffector? magnetBoosterAffector;
    public PreGameExtraTimeBoosterAffector? extraTimeboosterAffector;
    public GameEvent? disableInputCmd;
    public GameEvent? enableInputCmd;

    [SimpleDI.Dependency] public AdjustWallFollowVisibleAreaAndCamera? wallAdjustor;
    [SimpleDI.Dependency] public ToyBoxGroupAdjustPositionFollowScreen? toyBoxPositionAdjustor;

    private readonly TaskTokenHelper _token = new();
    private bool _subscribed;

    // The adjusters are injected at start, after the build check.
    private static readonly string[] Injected = [nameof(wallAdjustor), nameof(toyBoxPositionAdjustor)];

    protected override IReadOnlyCollection<string> OptionalFields => Injected;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        loadingScreenFinishEvent!.Subscribe(OnLoadingScreenFinish);
        _subscribed = true;
    }

    protected override void Start() => isFailedConfig = SimpleDI.Instance.Inject(this);

    protected override void OnDisable()
    {
        if (_subscribed)
        {
            loadingScreenFinishEvent!.Unsubscribe(OnLoadingScreenFinish);
            _subscribed = false;
        }
        _token.ClearRunningTasks();
    }

    private void OnLoadingScreenFinish()
    {
        if (isFailedConfig) return;
        RunFirstFlowAsync(_token.Token).Forget();
    }

    private async Task RunFirstFlowAsync(CancellationToken token)
    {
        disableInputCmd!.Raise();
        if (toyBoxPositionAdjustor.IsAlive())
            await toyBoxPositionAdjustor.AdjustCameraViewAndToyBoxPosition().WaitAsync(token);
        await GameTask.NextFrame(token);
        if (wallAdjustor.IsAlive()) wallAdjustor.AdjustWallPosition();
        await toySpawnerRef!.SpawnToysAsync().WaitAsync(token);
        await extraTimeboosterAffector!.ProcessAffecting();
        await magnetBoosterAffector!.ProcessAffecting();
        await GameTask.DelayMilliseconds(1000, token);
        enableInputCmd!.Raise();
        readyForUserToInputEvent!.Raise();
    }
}
