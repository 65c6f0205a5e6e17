namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Turns the next raise of an event into a task.</summary>
public sealed class GameEventAwaiter : OneShotAwaiter
{
    private GameEvent? _eventToListen;

    /// <summary>Listens to <paramref name="gameEvent"/>; the task completes at its next raise.</summary>
    public Task Start(GameEvent gameEvent) => Start(gameEvent, CancellationToken.None);

    /// <summary>As <see cref="Start(GameEvent)"/>; cancelling <paramref name="token"/> ends the task as cancelled.</summary>
    public Task Start(GameEvent gameEvent, CancellationToken token)
    {
        Renew();
        _eventToListen = gameEvent;
        gameEvent.Subscribe(OnEventRaise);
        return Watch(token);
    }

    public void OnEventRaise() => Complete();

    public override void ClearExistCallback()
    {
        if (_eventToListen == null) return;
        _eventToListen.Unsubscribe(OnEventRaise);
        _eventToListen = null;
    }
}
