using R3;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Plays a command when its object starts, or each time it is enabled or disabled, at once or after a delay.
/// A delayed sound still plays if the object is disabled meanwhile; only destroying the component drops it.
/// </summary>
public class PlayAudioOnStart : Component
{
    public PlayType playType = PlayType.Started;
    public AudioCommand? command;
    public float delay;
    private readonly CompositeDisposable _destroyDispose = new();

    public enum PlayType
    {
        Started = 0,
        OnEnabled = 1,
        OnDisabled = 2,
    }

    protected override void Start()
    {
        if (playType == PlayType.Started) Request();
    }

    protected override void OnEnable()
    {
        if (playType == PlayType.OnEnabled) Request();
    }

    protected override void OnDisable()
    {
        if (playType == PlayType.OnDisabled) Request();
    }

    protected override void OnDestroy() => _destroyDispose.Clear();

    private void Request()
    {
        if (command is null) return;
        if (delay <= 0f)
        {
            AudioManager.Instance?.Play(command);
            return;
        }
        var toPlay = command;
        Observable.Timer(TimeSpan.FromSeconds(delay)).Subscribe(_ => AudioManager.Instance?.Play(toPlay)).AddTo(_destroyDispose);
    }
}
